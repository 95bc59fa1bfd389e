namespace DashDerby.Render;

/// <summary>
/// Every variant of the surface shader, compiled up front so none is built in the middle of a
/// race. The frame's light and fog go to a variant when the frame first draws with it: most
/// frames use a few of them.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    readonly LitShader[] _variants = Enumerable.Range(0, 16).Select(v => new LitShader((LitVariant)v)).ToArray();
    readonly int[] _setInFrame = new int[16];
    DrawRecording.FrameRecord _frame;
    int _frameNumber;

    /// <summary>The variant, with this frame's light and fog set.</summary>
    public LitShader For(LitVariant variant)
    {
        var shader = _variants[(int)variant];
        if (_setInFrame[(int)variant] != _frameNumber)
        {
            shader.SetFrame(_frame);
            _setInFrame[(int)variant] = _frameNumber;
        }
        return shader;
    }

    /// <summary>The frame's eye, light and fog, for every variant the frame draws with.</summary>
    public void SetFrame(in DrawRecording.FrameRecord frame)
    {
        _frame = frame;
        _frameNumber++;
    }

    public void Dispose()
    {
        foreach (var s in _variants) s.Dispose();
    }
}
