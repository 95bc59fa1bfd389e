using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// Fades a group of texts and images together with one value, and two scene-wide tools: swap one
// exact colour for another on every text and image, and set one font on every text. The game
// has one kind of UI label (Text) beside the 3D text meshes (WorldText).
public class UIChange : MB
{
    public float alpha = 1f;
    public Color color;
    public Color color2;
    public Font? font;
    public List<WorldText> tmLis = new();
    public List<Text> txtLis = new();
    public List<Image> imgLis = new();
    public List<float> tmALis = new();
    public List<float> txtALis = new();
    public List<float> imgALis = new();

    // Captures the group: every label, 3D text and image on this object and below, with its alpha now.
    public void Alpha()
    {
        tmLis.Clear(); txtLis.Clear(); imgLis.Clear();
        tmALis.Clear(); txtALis.Clear(); imgALis.Clear();
        go.GetComponentsInChildren(tmLis, includeInactive: true);
        go.GetComponentsInChildren(txtLis, includeInactive: true);
        go.GetComponentsInChildren(imgLis, includeInactive: true);
        foreach (var t in tmLis) tmALis.Add(t.Color.A);
        foreach (var t in txtLis) txtALis.Add(t.Color.A);
        foreach (var i in imgLis) imgALis.Add(i.Color.A);
    }

    protected override void Update()
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        for (int i = 0; i < tmLis.Count && i < tmALis.Count; i++) tmLis[i].Color = WithAlpha(tmLis[i].Color, tmALis[i] * alpha);
        for (int i = 0; i < txtLis.Count && i < txtALis.Count; i++) txtLis[i].Color = WithAlpha(txtLis[i].Color, txtALis[i] * alpha);
        for (int i = 0; i < imgLis.Count && i < imgALis.Count; i++) imgLis[i].Color = WithAlpha(imgLis[i].Color, imgALis[i] * alpha);
    }

    // The recolour tool: only elements whose colour matches color exactly take color2.
    public void Color()
    {
        foreach (var t in SceneObject.FindObjectsOfType<WorldText>(includeInactive: true))
            if (Same(t.Color, color)) t.Color = color2;
        foreach (var t in SceneObject.FindObjectsOfType<Text>(includeInactive: true))
            if (Same(t.Color, color)) t.Color = color2;
        foreach (var i in SceneObject.FindObjectsOfType<Image>(includeInactive: true))
            if (Same(i.Color, color)) i.Color = color2;
    }

    // The font tool.
    public void Font()
    {
        foreach (var t in SceneObject.FindObjectsOfType<WorldText>(includeInactive: true)) t.Font = font;
        foreach (var t in SceneObject.FindObjectsOfType<Text>(includeInactive: true)) t.Font = font;
    }

    static Color WithAlpha(Color c, float a) => new(c.R, c.G, c.B, a);

    static bool Same(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }
}
