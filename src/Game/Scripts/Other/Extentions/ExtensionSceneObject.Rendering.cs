using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// Materials of a's renderers and the colour of its text or image. The material reads and
// writes use the renderer's own copies, so a change never reaches other objects sharing the
// asset. Without a renderer the writes do nothing and the reads give nothing.
public static partial class ExtensionSceneObject
{
    public static Material? RenMat(this SceneObject a) => a.GetComponent<Renderer>()?.Material;

    public static List<Material> RenMats(this SceneObject a) =>
        a.GetComponent<Renderer>() is { } r ? new List<Material>(r.Materials) : new List<Material>();

    public static void RenMatCol(this SceneObject a, Color col)
    {
        if (a.RenMat() is { } m) m.Color = col;
    }

    public static void RenMatCol(this SceneObject a, string name, Color col) => a.RenMat()?.SetColor(name, col);

    public static Color RenMatCol(this SceneObject a) => a.RenMat()?.Color ?? default;

    public static Color RenMatCol(this SceneObject a, string name) => a.RenMat()?.GetColor(name) ?? default;

    public static List<Material> MatLis(this SceneObject a)
    {
        var list = new List<Material>();
        var renderers = a.Gca<Renderer>();
        for (int i = 0; i < renderers.Count; i++) list.AddRange(renderers[i].Materials);
        return list;
    }

    public static List<Material> MatLisTransparent(this SceneObject a)
    {
        var list = a.MatLis();
        for (int i = 0; i < list.Count; i++) Mat.RenMode(list[i], RenderingMode.Transparent);
        return list;
    }

    // The colour of a's UI image or text, else of its world text, else col.
    public static Color UiCol(this SceneObject a, Color col)
    {
        if (a.GetComponent<Image>() is { } image) return image.Color;
        if (a.GetComponent<Text>() is { } text) return text.Color;
        if (a.GetComponent<WorldText>() is { } worldText) return worldText.Color;
        return col;
    }
}
