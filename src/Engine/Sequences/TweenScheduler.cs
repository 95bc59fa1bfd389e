namespace DashDerby.Engine;

/// <summary>Advances tweens once per frame after the per-frame calls.</summary>
internal sealed class TweenScheduler
{
    readonly List<Tween> _tweens = new();

    public int Count => _tweens.Count;

    public void Add(Tween t) => _tweens.Add(t);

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
        _tweens.RemoveAll(t => !t.IsPlaying);
    }

    public void KillOwnedBy(SceneObject owner)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Owner == owner) _tweens[i].Kill();
    }
}
