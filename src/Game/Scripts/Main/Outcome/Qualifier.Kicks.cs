using DashDerby.Engine;

namespace DashDerby.Game;

// Kicks: a dropped platform leaves the field at once (its slot and the lower count are stored in
// the same frame, so they reach the store file in one save); it turns red and falls a moment later.
public partial class Qualifier
{
    public const float SingleFall = 25f;
    public const float GroupFall = 50f;
    public const float FallTime = 2.5f;

    static readonly Color Kicked = new(1f, 0f, 0f, 1f);

    // With no computer racer left there is nobody to drop: the kick does nothing.
    public void KickRandom()
    {
        if (_botsPlat.Count > 0) Kick(RandomSource.Range(0, _botsPlat.Count));
    }

    public void Kick(int id)
    {
        if (id < 0 || id >= _botsPlat.Count) return;
        var plat = _botsPlat[id];
        _botsPlat.RemoveAt(id);
        Eliminate(1);
        Vacate(plat);
        StartCoroutine(After(0.5f, () => Fall(plat, SingleFall)));
        StartCoroutine(After(5f, () => Look(HiddenPriority)));
    }

    public void Kick(List<Transform> a)
    {
        foreach (var plat in a) _botsPlat.Remove(plat);
        Eliminate(a.Count);
        foreach (var plat in a) Vacate(plat);
        StartCoroutine(After(1f, () =>
        {
            foreach (var plat in a) Fall(plat, GroupFall);
        }));
        StartCoroutine(After(5f, () => Look(HiddenPriority)));
    }

    // Different platforms drawn at random, in the order drawn; none while the field is down to
    // the last few. The draw never asks for more than the grid holds, so it always ends.
    public List<Transform> RandomUnique(int quantity)
    {
        var chosen = new List<Transform>();
        if (quantity >= qualifiers - 1) return chosen;
        int wanted = Math.Min(quantity, _botsPlat.Count);
        while (chosen.Count < wanted)
        {
            var plat = _botsPlat[RandomSource.Range(0, _botsPlat.Count)];
            if (!chosen.Contains(plat)) chosen.Add(plat);
        }
        return chosen;
    }

    // A lost level: the runner's own platform drops (once per scene).
    public void KickPlayer()
    {
        if (_playerKicked || !playersPlatform.IsAlive()) return;
        _playerKicked = true;
        Eliminate(1);
        Vacate(playersPlatform!.Transform);
        StartCoroutine(After(0.5f, () => Fall(playersPlatform.Transform, SingleFall)));
    }

    void Eliminate(int count)
    {
        Store(qualifiers - count);
        ShowRemaining();
    }

    static void Vacate(Transform plat)
    {
        plat.SceneObject.GetComponent<GridPlat>()?.Delete();
        if (plat.SceneObject.GetComponent<MeshRenderer>() is { } look) look.Material.Color = Kicked;
    }

    static void Fall(Transform plat, float depth)
    {
        if (plat.IsAlive()) Tween.MoveY(plat, plat.Position.Y - depth, FallTime);
    }
}
