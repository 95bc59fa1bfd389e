using DashDerby.Engine;

namespace DashDerby.Content.Looks;

/// <summary>
/// Moves the runner's speed-band tint from its figure to its speed badge (the speed level over
/// its head): the runner tints its skin red in the slow band and yellow in the soft band every
/// frame, which on the whole figure reads as a fault; on the number that says the speed it reads
/// as speed, next to the band's ring on the ground. The figure keeps its own colours.
/// </summary>
public sealed class BandBadge : Behaviour
{
    /// <summary>The figure's skin, which the runner tints.</summary>
    public SkinnedMeshRenderer? figure;

    /// <summary>The speed badge that shows the tint instead.</summary>
    public WorldText? badge;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (figure is null || badge is null) return;
        var tint = figure.Material.Color;
        badge.Color = tint;
        if (tint != Color.White) figure.Material.Color = Color.White;
    }
}
