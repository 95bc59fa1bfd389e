using System.Numerics;

namespace DashDerby.Engine.UI;

/// <summary>
/// The root of a user interface: every <see cref="Graphic"/> below it is drawn by it, in
/// hierarchy order (later siblings on top). A screen canvas is laid out in canvas units of the
/// <see cref="ReferenceResolution"/> and scaled to the screen by <see cref="ScaleFactor"/>;
/// canvases draw in ascending <see cref="SortingOrder"/>. A canvas below another canvas is
/// drawn as part of its parent.
/// </summary>
public sealed class Canvas : Component
{
    internal static readonly List<Canvas> All = new();

    /// <summary>Whether the canvas draws and takes pointer presses.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Screen overlay or world space.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The screen size the layout was made for, in canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 scales with the screen width, 1 with the height, between blends the two (logarithmically).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases with a higher order draw on top and are hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit for a screen canvas at the current <see cref="Screen"/> size.</summary>
    public float ScaleFactor
    {
        get
        {
            float lw = MathF.Log2(Screen.Width / MathF.Max(1f, ReferenceResolution.X));
            float lh = MathF.Log2(Screen.Height / MathF.Max(1f, ReferenceResolution.Y));
            return MathF.Pow(2f, lw + (lh - lw) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var p = Transform.Parent; p is not null; p = p.Parent)
                if (p.SceneObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>Whether the canvas is live, enabled and on an active object.</summary>
    public bool IsActive => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (!SceneObject.IsTemplate) All.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached() => All.Remove(this);
}
