using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// An image that draws only outside the area its sibling mask marks: a cut-out (the stencil
// comparison "not equal", 6).
public class UICutoutMask : Image
{
    public const int NotEqual = 6;

    public UICutoutMask() => Material = CutoutOf(new Material("UI"));

    // A copy of the material with the stencil comparison set; the given one is left as it is.
    public static Material CutoutOf(Material source)
    {
        var copy = new Material(source);
        copy.SetInt("_StencilComp", NotEqual);
        return copy;
    }
}
