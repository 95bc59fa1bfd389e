using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>
/// The level bar's marker. The level loader moves it by its local position, 0 at the start of
/// the bar and <see cref="LevelSpawner.BarWidth"/> at the end; this lays that out along the
/// drawn track, whatever its width, centred like the level bar view's own pointers. Runs late in
/// the frame, after the loader's per-frame call, and only when the position changed.
/// </summary>
public sealed class BarPointer : Behaviour
{
    /// <summary>The track the marker runs along.</summary>
    public RectTransform? track;

    /// <summary>The local x that stands for the end of the track.</summary>
    public float travel = LevelSpawner.BarWidth;

    Vector3 _seen = new(float.NaN);

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var local = Transform.LocalPosition;
        if (local == _seen || track is null || GetComponent<RectTransform>() is not { } rect) return;
        _seen = local;
        float along = Math.Clamp(local.X / travel, 0f, 1f);
        rect.AnchoredPosition = new Vector2((along - 0.5f) * track.Size.X, rect.AnchoredPosition.Y);
    }
}
