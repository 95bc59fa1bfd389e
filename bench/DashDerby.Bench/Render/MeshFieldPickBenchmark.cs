using System.Numerics;
using BenchmarkDotNet.Attributes;
using DashDerby.Bench.Race;
using DashDerby.Engine;
using DashDerby.Render;

namespace DashDerby.Bench.Render;

/// <summary>
/// Choosing the scenery copies a race frame draws: level 1's scenery field (about 2 700 copies)
/// seen by the race camera at 200 moments of a headless 20-racer race, one frame per view.
/// <see cref="SpheresOnly"/> is the floor of a flat loop, every copy's sphere tested against the
/// frustum and nothing else, to tell what the cells save. Allocated bytes should be zero.
/// </summary>
[MemoryDiagnoser]
public class MeshFieldPickBenchmark
{
    const int Views = 200;
    readonly List<ViewFrustum> _views = new();
    readonly List<SceneRenderer.FieldPick> _picks = new(4096);
    MeshField _field = null!;

    [GlobalSetup]
    public void RecordViews()
    {
        var host = RaceSetup.Start(20);
        _field = SceneObject.FindObjectsOfType<MeshField>().Single(f => f.SceneObject.Name == "Scenery");
        for (int i = 0; i < Views; i++)
        {
            host.RunFrames(6);
            _views.Add(ViewFrustum.Of(Camera.Main!));
        }
        _ = _field.Index;
    }

    [GlobalCleanup]
    public void EndRace() => RaceSetup.End();

    [Benchmark(OperationsPerInvoke = Views)]
    public int PickVisible()
    {
        int n = 0;
        foreach (var view in _views)
        {
            _picks.Clear();
            SceneRenderer.PickVisible(_field, Matrix4x4.Identity, view, _picks);
            n += _picks.Count;
        }
        return n;
    }

    [Benchmark(OperationsPerInvoke = Views, Baseline = true)]
    public int SpheresOnly()
    {
        int n = 0;
        var spheres = _field.Index.Spheres;
        foreach (var view in _views)
            foreach (var s in spheres)
                if (view.Sees(new Vector3(s.X, s.Y, s.Z), s.W)) n++;
        return n;
    }
}
