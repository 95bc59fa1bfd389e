using DashDerby.Engine;

namespace DashDerby.Game;

// Kicks: a dropped platform leaves the field at once (its slot and the lower count are stored in
// the same frame, so they reach the store file in one save); it turns red and falls a moment later.
// A kick comes every few seconds of a race, so its timed steps, the fall and the red look are
// made once and used again.
public partial class Qualifier
{
    public const float SingleFall = 25f;
    public const float GroupFall = 50f;
    public const float FallTime = 2.5f;
    public const float SingleFallDelay = 0.5f;
    public const float GroupFallDelay = 1f;
    public const float ViewTime = KickInterval;

    static readonly Color Kicked = new(1f, 0f, 0f, 1f);

    [NonSerialized] readonly RepeatedSequence<(Qualifier Stage, Transform Plat)> _drop =
        new(static d => d.Stage.Vacate(d.Plat), Wait.Seconds(SingleFallDelay), static d => d.Stage.Fall(d.Plat, SingleFall));
    [NonSerialized] readonly RepeatedSequence<(Qualifier Stage, List<Transform> Plats)> _groupDrop = new(
        static d => { foreach (var plat in d.Plats) d.Stage.Vacate(plat); },
        Wait.Seconds(GroupFallDelay),
        static d => { foreach (var plat in d.Plats) d.Stage.Fall(plat, GroupFall); });
    // The view stays as long as the time between kicks: the next kick may come on the frame it goes away.
    [NonSerialized] readonly RepeatedSequence<Qualifier> _lookAway = new(static _ => { }, Wait.Seconds(ViewTime), static q => q.Look(HiddenPriority), ready: 2);
    [NonSerialized] readonly RepeatedTween<(Transform Plat, float From, float To)> _fall =
        new(FallTime, static (d, p) => d.Plat.Position = d.Plat.Position with { Y = Tween.Lerp(d.From, d.To, p) });
    // The red copy of each look a kicked platform had; kicked platforms share it.
    [NonSerialized] readonly List<(Material? Standing, Material Red)> _redLooks = new();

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
        _drop.Start(this, (this, plat));
        _lookAway.Start(this, this);
    }

    public void Kick(List<Transform> a)
    {
        foreach (var plat in a) _botsPlat.Remove(plat);
        Eliminate(a.Count);
        _groupDrop.Start(this, (this, a));
        _lookAway.Start(this, this);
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
        _drop.Start(this, (this, playersPlatform!.Transform));
    }

    void Eliminate(int count)
    {
        Store(qualifiers - count);
        ShowRemaining();
    }

    void Vacate(Transform plat)
    {
        plat.SceneObject.GetComponent<GridPlat>()?.Delete();
        if (plat.SceneObject.GetComponent<MeshRenderer>() is { } look) look.SharedMaterial = RedLook(look.GetDrawMaterial(0));
    }

    // Made for the grid's two platform looks when the stage starts, so a kick in the race makes none.
    void PrepareRedLook(SceneObject? plat)
    {
        if (plat?.GetComponent<MeshRenderer>() is { } look) RedLook(look.GetDrawMaterial(0));
    }

    Material RedLook(Material? standing)
    {
        foreach (var (from, red) in _redLooks)
            if (from == standing) return red;
        var made = standing?.Clone() ?? new Material();
        made.Color = Kicked;
        _redLooks.Add((standing, made));
        return made;
    }

    void Fall(Transform plat, float depth)
    {
        if (!plat.IsAlive()) return;
        float y = plat.Position.Y;
        _fall.Start(plat.SceneObject, (plat, y, y - depth));
    }
}
