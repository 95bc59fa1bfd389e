namespace DashDerby.Engine;

/// <summary>Advances tweens once per frame after the per-frame calls.</summary>
internal sealed class TweenScheduler
{
    readonly List<Tween> _tweens = new();
    int _kept;

    public int Count => _tweens.Count;

    public void Add(Tween t)
    {
        t.Scheduled = true;
        _tweens.Add(t);
    }

    /// <summary>Room for one more kept tween, made while the level is built: the list gets room for every kept tween at once and as many others, so it does not grow in the race.</summary>
    public void Keep() => _tweens.EnsureCapacity(2 * ++_kept);

    public void Advance(float dt)
    {
        int count = _tweens.Count; // tweens started by a callback begin next frame
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            try
            {
                t.Advance(dt);
            }
            catch (Exception e)
            {
                // A tween whose target or callback fails is dropped, so it fails once, not every frame.
                Log.Exception(e);
                t.Kill();
            }
        }
        _tweens.RemoveAll(static t =>
        {
            if (t.IsPlaying) return false;
            t.Scheduled = false;
            return true;
        });
    }

    public void KillOwnedBy(SceneObject owner)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Owner == owner) _tweens[i].Kill();
    }
}
