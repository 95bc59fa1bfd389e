using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Qualifier;

/// <summary>Dresses a standing racer of the qualifier grid in one of the bots' skins, drawn at random when it wakes.</summary>
public sealed class StandingSkin : Behaviour
{
    static Material[]? _skins;

    /// <inheritdoc/>
    protected override void Awake()
    {
        _skins ??= Skins.Bot.Select((texture, i) => Materials.Textured(texture, "StandingSkin" + i)).ToArray();
        var body = GetComponentInChildren<SkinnedMeshRenderer>();
        if (body is not null) body.SharedMaterial = _skins[RandomSource.Range(0, _skins.Length)];
    }
}
