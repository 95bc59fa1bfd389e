using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game.Tests.UI;

/// <summary>Stands in for the window's overlay painter and keeps what a pass drew.</summary>
internal sealed class OverlayRecorder : IOverlayRenderer
{
    public readonly List<(Texture2D Texture, Rect Rect, Color Tint, float Rotation)> Textures = new();
    public readonly List<(Rect Rect, string Text, Color Tint)> Labels = new();

    public void DrawTexture(Texture2D texture, Rect rect, Color tint, float rotation, Vector2 pivot) =>
        Textures.Add((texture, rect, tint, rotation));

    public void DrawLabel(Rect rect, ReadOnlySpan<char> text, TextStyle style, Color tint, float rotation, Vector2 pivot) =>
        Labels.Add((rect, text.ToString(), tint));

    /// <summary>Runs one overlay pass of the host's scene into a fresh record.</summary>
    public static OverlayRecorder Pass(Engine.Hosting.GameHost host)
    {
        var r = new OverlayRecorder();
        Overlay.RunPass(r, host.RunGuiPass);
        return r;
    }
}
