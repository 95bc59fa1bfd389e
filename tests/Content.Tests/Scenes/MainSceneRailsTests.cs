using System.Numerics;
using DashDerby.Content.Levels;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The rails of the level the real "Main" scene plays run the whole track without the faces no
// camera sees: nothing faces down, and the ends of the rail pieces (not the posts), which lie
// inside their neighbours, are kept only where the rails begin and end.
public class MainSceneRailsTests
{
    [Fact]
    public void Racing_Rails_RunTheWholeTrackWithoutHiddenFaces()
    {
        MainBoot.Racing(1);
        var root = A.LS.SceneObject;
        var path = root.GetComponentInChildren<SplinePath>()!;
        var track = new TrackFrame(path);
        var rails = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.SceneObject.Name == "Rails").ToList();
        Assert.NotEmpty(rails);
        float first = float.MaxValue, last = float.MinValue;
        var capsAt = new List<float>();

        foreach (var r in rails)
        {
            var world = r.Transform.LocalToWorldMatrix;
            var vs = r.Mesh!.Vertices.Select(v => Vector3.Transform(v, world)).ToArray();
            var ts = r.Mesh.Triangles;
            for (int i = 0; i + 2 < ts.Length; i += 3)
            {
                var n = Mesh.FaceNormal(vs[ts[i]], vs[ts[i + 1]], vs[ts[i + 2]]);
                Assert.True(n.Y > -0.5f, $"a rail face looks down: {n}");
                float along = path.Project((vs[ts[i]] + vs[ts[i + 1]] + vs[ts[i + 2]]) / 3f).Distance;
                first = MathF.Min(first, along);
                last = MathF.Max(last, along);
                bool rail = r.Mesh.Colors[ts[i]] == Palette.Rail;
                if (rail && MathF.Abs(Vector3.Dot(n, track.At(along).Forward)) > 0.9f) capsAt.Add(along);
            }
        }

        Assert.True(first < TrackFrame.Spacing && last > track.Length - TrackFrame.Spacing, $"the rails run from {first} m to {last} m of {track.Length} m");
        Assert.NotEmpty(capsAt);
        Assert.All(capsAt, d => Assert.True(d < 2 * TrackFrame.Spacing || d > track.Length - 2 * TrackFrame.Spacing, $"a rail piece's end shows at {d} m"));
    }
}
