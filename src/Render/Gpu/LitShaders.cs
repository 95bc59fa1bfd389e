namespace DashDerby.Render;

/// <summary>
/// Every variant of the surface shader, compiled up front so none is built in the middle of a race.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    readonly LitShader[] _variants = Enumerable.Range(0, 16).Select(v => new LitShader((LitVariant)v)).ToArray();

    public LitShader For(LitVariant variant) => _variants[(int)variant];

    /// <summary>The frame's eye, light and fog, on every variant.</summary>
    public void SetFrame(in DrawRecording.FrameRecord frame)
    {
        foreach (var s in _variants) s.SetFrame(frame);
    }

    public void Dispose()
    {
        foreach (var s in _variants) s.Dispose();
    }
}
