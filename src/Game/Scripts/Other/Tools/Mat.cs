using DashDerby.Engine;

namespace DashDerby.Game;

// Material lookup and the standard shader's rendering modes.
public static class Mat
{
    // The first of go's own material copies whose name starts with name, or nothing.
    public static Material? FindName(SceneObject go, string name)
    {
        if (go.GetComponent<Renderer>() is not { } r) return null;
        var mats = r.Materials;
        for (int i = 0; i < mats.Length; i++)
            if (mats[i].Name.StartsWith(name, StringComparison.Ordinal)) return mats[i];
        return null;
    }

    // Sets the blend factors, depth writing, alpha keywords and render queue of the mode. A value
    // outside the four modes changes nothing (the engine would read it as opaque).
    public static void RenMode(Material mat, RenderingMode rm)
    {
        if (!Enum.IsDefined(rm)) return;
        mat.RenderMode = (RenderMode)(int)rm;
    }
}
