namespace DashDerby.Render;

/// <summary>
/// The variants of the surface shader, each compiled when a draw first needs it: a level's first
/// frame meets the few its meshes use, and a compiled program costs the software rasteriser
/// resident memory whether it is drawn with or not. The frame's light and fog go to a variant
/// when the frame first draws with it.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    readonly LitShader?[] _variants = new LitShader?[16];
    readonly int[] _setInFrame = new int[16];
    DrawRecording.FrameRecord _frame;
    int _frameNumber;

    /// <summary>The variant, with this frame's light and fog set.</summary>
    public LitShader For(LitVariant variant)
    {
        var shader = _variants[(int)variant] ??= new LitShader(variant);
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
        foreach (var s in _variants) s?.Dispose();
    }
}
