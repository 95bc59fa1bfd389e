using System.Numerics;
using Xunit;

namespace DashDerby.Render.Tests.Gpu;

// The bare loop uploads each recorded frame's matrices in one piece: a frame that does not fit
// in what is left of a block starts a new one, and earlier frames keep theirs.
public sealed class DrawRecordingTests
{
    [Fact]
    public void Matrices_FrameOverflowsItsBlock_EachFrameGetsItsOwnInOrder()
    {
        var recording = new DrawRecording();
        int[] sizes = [60_000, 10_000, 0, 3];
        float next = 0;
        foreach (int n in sizes)
        {
            recording.BeginFrame(default);
            recording.SetMatrices(Enumerable.Range(0, n).Select(_ => Matrix4x4.CreateTranslation(next++, 0, 0)).ToArray());
            recording.EndFrame();
        }

        float expected = 0;
        for (int f = 0; f < sizes.Length; f++)
        {
            var matrices = recording.Matrices(recording.Frames[f]);
            Assert.Equal(sizes[f], matrices.Length);
            foreach (var m in matrices) Assert.Equal(expected++, m.M41);
        }
    }
}
