using Raylib_cs;

namespace DashDerby.Render;

/// <summary>The window icon, drawn in code: a gold medal with a white running stripe.</summary>
internal static class WindowIcon
{
    public static void Apply()
    {
        var image = Raylib.GenImageColor(32, 32, Color.Blank);
        Raylib.ImageDrawCircle(ref image, 16, 16, 15, new Color(230, 150, 20, 255));
        Raylib.ImageDrawCircle(ref image, 16, 16, 12, new Color(255, 205, 40, 255));
        Raylib.ImageDrawRectangle(ref image, 7, 14, 18, 4, Color.White);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
