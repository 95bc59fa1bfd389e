using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>
/// Turns a level file into a level template: child 0 carries the path, then the road (one mesh
/// with its ground collider), the rails (in 100 m pieces), the ground, the scenery and the clouds (mesh fields) and the items.
/// </summary>
internal static partial class LevelBuilder
{
    /// <summary>
    /// Metres from the centre line to the road edge. The rails, the start band and
    /// LevelTextures.KerbWidth are derived from it.
    /// </summary>
    public const float RoadHalfWidth = 6f;

    public static SceneObject Build(LevelFile level)
    {
        var root = SceneObject.CreateTemplate(level.Name);
        Fill(root, level);
        return root;
    }

    /// <summary>A level template that is built when it is first played.</summary>
    public static SceneObject Deferred(LevelFile level) => SceneObject.CreateTemplate(level.Name, root => Fill(root, level));

    static void Fill(SceneObject root, LevelFile level)
    {
        // Made before everything else because the path must be child 0 of the template.
        var pathObj = new SceneObject("Path", root.Transform);
        var path = pathObj.AddComponent<SplinePath>();
        path.SetPoints(level.Path.ToArray());
        var track = new TrackFrame(path);
        var look = SceneryLook.For(level.Scenery);
        float groundY = GroundHeight(level.Path);

        Road(root.Transform, track, groundY);
        Rails(root.Transform, track);
        Ground(root.Transform, level.Path, groundY, look);
        // Without a finish there is no podium, and the scenery then keeps all its pieces.
        var finish = level.Items.OfType<FinishItem>().FirstOrDefault();
        Scenery(root.Transform, track, path, groundY, look, level.Seed, finish is null ? null : FinishItem.Podium(track, finish.At));
        StartLine(root.Transform, track, path);
        StartRows(root.Transform, level.Path, groundY);
        var site = new ItemSite(root.Transform, track);
        foreach (var item in level.Items) item.Build(site);
        var sky = root.AddComponent<LevelAtmosphere>();
        sky.skyTop = look.Sky;
        sky.horizon = look.Horizon;
        sky.fog = look.Fog;
        sky.fogDensity = look.FogDensity;
        sky.ambient = look.Ambient;
        sky.sun = look.Sun;
        sky.sunIntensity = look.SunIntensity;
    }

    static float GroundHeight(IReadOnlyList<Vector3> path)
    {
        // Starting from 0 keeps the ground at -1.2 or lower even on a track that only climbs; a
        // lowest point of -3 gives -4.2.
        float min = 0f;
        foreach (var p in path) min = MathF.Min(min, p.Y);
        return min - 1.2f;
    }

    static void Road(Transform root, TrackFrame track, float groundY)
    {
        // The last argument repeats the road texture once per 8 m, the length it is painted for.
        var top = track.Strip("RoadTop", 0f, track.Length, -RoadHalfWidth, RoadHalfWidth, 0f, 1f / 8f);
        var walls = track.Walls("RoadWalls", RoadHalfWidth, groundY);
        var mesh = MeshKit.Merge("Road", top, walls);
        var road = MeshKit.Part("Road", root, mesh, RoadLook.Material);
        var collider = road.AddComponent<MeshCollider>();
        collider.Mesh = mesh;
        collider.IsGround = true;
    }

    static void Rails(Transform root, TrackFrame track)
    {
        var pieces = new List<Mesh>();
        var material = Materials.Lit(Color.White, "Rails");
        var samples = track.Samples(0f, track.Length);
        int samplesPerChunk = (int)(ChunkLength / TrackFrame.Spacing);
        for (int i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            if (i > 0 && i % samplesPerChunk == 0) Chunk(root, "Rails", pieces, material);
            var yaw = Euler.FromQuaternion(TrackFrame.Level(s));
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var at = s.Position + s.Right * (side * (RoadHalfWidth + 0.15f));
                if (i % 2 == 0) pieces.Add(MeshKit.Placed(PostShape, new(0.14f, 0.8f, 0.14f), at + new Vector3(0, 0.4f, 0), yaw).Tint(Palette.RailPost));
                if (i + 1 < samples.Count)
                {
                    var next = samples[i + 1].Position + samples[i + 1].Right * (side * (RoadHalfWidth + 0.15f));
                    var mid = (at + next) / 2f + new Vector3(0, 0.72f, 0);
                    var d = next - at;
                    var e = new Vector3(-MathF.Asin(Math.Clamp(d.Y / MathF.Max(d.Length(), 1e-3f), -1f, 1f)) * 180f / MathF.PI, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, 0f);
                    // The ends of a rail piece are inside its neighbours, except at the two ends of the track.
                    bool end = i == 0 || i + 2 == samples.Count;
                    pieces.Add(MeshKit.Placed(end ? PostShape : RailShape, new(0.1f, 0.16f, d.Length() + 0.05f), mid, e).Tint(Palette.Rail));
                }
            }
        }
        Chunk(root, "Rails", pieces, material);
    }

    // No camera goes below the rails, so posts and rail pieces are unit boxes without their
    // undersides, made once and placed for every piece; a rail piece also goes without its ends.
    static readonly Mesh PostShape = MeshKit.Faces(MeshKit.Box(Vector3.One, Vector3.Zero), n => n.Y > -0.5f);
    static readonly Mesh RailShape = MeshKit.Faces(PostShape, n => MathF.Abs(n.Z) < 0.5f);

    // Rails are cut into pieces this long along the track, so the renderer can leave out the
    // ones behind the camera or past its far plane.
    const float ChunkLength = 100f;

    // One part of the pieces gathered so far, which are then cleared.
    static void Chunk(Transform root, string name, List<Mesh> pieces, Material material)
    {
        // A flush can come when nothing has been gathered, and then no part is made.
        if (pieces.Count == 0) return;
        MeshKit.Part(name, root, MeshKit.Merge(name, pieces), material);
        pieces.Clear();
    }

    static void Ground(Transform root, IReadOnlyList<Vector3> path, float groundY, SceneryLook look)
    {
        // The reversed extremes make the first point set both corners. The Y of these vectors
        // holds world z.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in path)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        min -= new Vector2(260f);
        max += new Vector2(260f);
        // The box is 0.1 m thick, so lowering its centre by 0.05 puts its top face exactly at
        // groundY, where the scenery stands.
        var c = new Vector3((min.X + max.X) / 2f, groundY - 0.05f, (min.Y + max.Y) / 2f);
        var ground = MeshKit.Box(new(max.X - min.X, 0.1f, max.Y - min.Y), c).Tint(look.Ground);
        MeshKit.Part("Ground", root, ground, Materials.Lit(Color.White, "Ground"));
    }

    // A checkered band where the runner starts (z = -40 on the start straight).
    static void StartLine(Transform root, TrackFrame track, SplinePath path)
    {
        // On a path that starts at z = -80 this gives 40 m, so the band runs from 38.5 to 41.5 m.
        // Its 0.02 m lift keeps it from coinciding with the road surface.
        float d = path.Project(new Vector3(0f, 0f, -40f)).Distance;
        var band = track.Strip("StartLine", d - 1.5f, d + 1.5f, -RoadHalfWidth, RoadHalfWidth, 0.02f, 1f / 3f);
        MeshKit.Part("StartLine", root, band, Materials.Textured(LevelTextures.Checker, "StartLine"));
    }
}
