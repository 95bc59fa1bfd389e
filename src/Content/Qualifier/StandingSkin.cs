using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Qualifier;

/// <summary>
/// Dresses a standing racer of the qualifier grid in one of the bots' skins, chosen by its
/// platform's slot: the same racer keeps its look from one start to the next, and the grid takes
/// no draws from the random sequence the race runs on.
/// </summary>
public sealed class StandingSkin : Behaviour
{
    static Material[]? _skins;

    /// <inheritdoc/>
    protected override void Awake()
    {
        _skins ??= Skins.Bot.Select((texture, i) => Materials.Textured(texture, "StandingSkin" + i)).ToArray();
        var slot = Transform.ParentTransform?.SceneObject.GetComponent<GridPlat>();
        var body = GetComponentInChildren<SkinnedMeshRenderer>();
        if (slot is null || body is null) return;
        body.SharedMaterial = _skins[(slot.x * 7 + slot.y * 3) % _skins.Length];
    }
}
