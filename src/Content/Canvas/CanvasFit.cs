using DashDerby.Engine;
using DashDerby.Engine.UI;
using UICanvas = DashDerby.Engine.UI.Canvas;

namespace DashDerby.Content.UI;

/// <summary>
/// Keeps the whole reference layout on screen: a window wider than the reference shape scales
/// with its height, a narrower one with its width, so the centred 1080 × 1920 column of every
/// screen always fits and corner items hug the corners. Checked late in each frame for the next.
/// </summary>
public sealed class CanvasFit : Behaviour
{
    /// <summary>Sets the match of <paramref name="canvas"/> for the current screen size.</summary>
    public static void Apply(UICanvas canvas)
    {
        var reference = canvas.ReferenceResolution;
        canvas.MatchWidthOrHeight = Screen.Width * reference.Y < Screen.Height * reference.X ? 0f : 1f;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (GetComponent<UICanvas>() is { } canvas) Apply(canvas);
    }
}
