using System.Numerics;
using BenchmarkDotNet.Attributes;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;

namespace DashDerby.Bench.Paths;

/// <summary>
/// One frame of path work for a full field: 60 racers project onto a 2 km track of 40 control
/// points (curves and gentle slopes), each seeded with its previous percent, as the runner and
/// the bots do every frame; the unseeded search and a rebuild for comparison.
/// </summary>
[MemoryDiagnoser]
public class SplineProjectionBenchmark
{
    const int Racers = 60;
    SplinePath _path = null!;
    readonly Vector3[] _racers = new Vector3[Racers];
    readonly double[] _hints = new double[Racers];

    [GlobalSetup]
    public void Setup()
    {
        GameHost.Start(new HostOptions());
        var points = new Vector3[40];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector3(35f * MathF.Sin(i * 0.7f), 6f * MathF.Sin(i * 0.3f), i * 51f);
        _path = new SceneObject("Track").AddComponent<SplinePath>();
        _path.SetPoints(points);
        var random = new Random(7);
        for (int r = 0; r < Racers; r++)
        {
            double percent = r / (double)Racers;
            var sample = _path.Evaluate(percent);
            _racers[r] = sample.Position + sample.Right * (float)(random.NextDouble() * 9 - 4.5) + new Vector3(0, 0.5f, 0);
            _hints[r] = Math.Max(0, percent - 0.0005); // where it was a frame ago
        }
    }

    [Benchmark(Description = "60 projections, hinted")]
    public double ProjectHinted()
    {
        double sum = 0;
        for (int r = 0; r < Racers; r++) sum += _path.Project(_racers[r], _hints[r]).Percent;
        return sum;
    }

    [Benchmark(Description = "60 projections, no hint")]
    public double ProjectWhole()
    {
        double sum = 0;
        for (int r = 0; r < Racers; r++) sum += _path.Project(_racers[r]).Percent;
        return sum;
    }

    [Benchmark(Description = "rebuild 2 km path")]
    public float Rebuild()
    {
        _path.Rebuild();
        return _path.Length;
    }
}
