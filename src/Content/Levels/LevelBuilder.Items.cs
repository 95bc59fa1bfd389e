/*
 * Turns level items into scene objects under a root: Item picks a builder by the item's record
 * type, and the builder puts its parts on the track. Gates, pick-ups and bumps are placed as
 * single objects turned with the path, so their parts use local offsets. Pools and ice instead get
 * meshes that follow the path, under a parent left unmoved, with tagged triggers across the road
 * at their start, near their end and beyond it. Nothing is kept between calls.
 */
using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

internal static partial class LevelBuilder
{
    const float GateWidth = 5.6f;

    /// <summary>
    /// Adds one item's objects under root. An item whose type has no case here adds nothing and
    /// raises no error.
    /// </summary>
    static void Item(Transform root, TrackFrame track, LevelItem item)
    {
        switch (item)
        {
            case GatePairItem g: GatePair(root, track, g); break;
            case SpeedItem s:
                for (int i = 0; i < s.Count; i++) SpeedPickUp(root, track, s.At + i * s.Spacing, s.X);
                break;
            case BumpItem b: Bump(root, track, b); break;
            case PoolItem p: Pool(root, track, p); break;
            case IceItem c: Ice(root, track, c); break;
            case FinishItem f: Finish(root, track, f); break;
        }
    }

    /// <summary>An object on the track at a distance, turned with the path.</summary>
    static SceneObject Place(Transform root, string name, TrackFrame track, float at, float x = 0f, string tag = Tags.Untagged)
    {
        // The sideways shift follows the road's own right at this distance, so x keeps its meaning
        // in a bend.
        var s = track.At(at);
        var o = new SceneObject(name, root) { Tag = tag };
        o.Transform.Position = s.Position + s.Right * x;
        o.Transform.Rotation = TrackFrame.Level(s);
        return o;
    }

    static BoxCollider Trigger(SceneObject o, Vector3 size, Vector3 center)
    {
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>
    /// The tag also serves as the object's name. The box is 4 high with its centre at 2, so it
    /// stands on the road instead of sinking half into it.
    /// </summary>
    static void TriggerAt(Transform root, TrackFrame track, float at, string tag) =>
        Trigger(Place(root, tag, track, at, tag: tag), new(RoadHalfWidth * 2f, 4f, 1f), new(0, 2f, 0));

    // The pair's own trigger ("Door") comes a few metres before the gates, so bots pick a side in time.
    static void GatePair(Transform root, TrackFrame track, GatePairItem g)
    {
        var pair = Place(root, "Gates", track, g.At, tag: Tags.Door);
        // The offset is in the pair's own frame: the box lies 9 straight back from the gates, even
        // where the path bends.
        Trigger(pair, new(RoadHalfWidth * 2f, 3f, 1f), new(0, 1.5f, -9f));
        bool moved = g.Door == DoorType.moved;
        // Side by side, the centres are at -2.9 and 2.9 (5.6 / 2 + 0.1), which leaves a gap of 0.2
        // between the gates. In the moved type gate A starts at the centre line instead.
        Gate(pair.Transform, "GateA", moved ? 0f : -GateWidth / 2f - 0.1f);
        Gate(pair.Transform, "GateB", GateWidth / 2f + 0.1f);
        var doors = pair.AddComponent<Doors>();
        doors.type = g.Door;
        doors.countA = g.CountA;
        doors.countB = g.CountB;
        doors.isRedLeft = g.IsRedLeft;
        doors.speed = g.Speed;
        // Only the moved type gets the markers a and b, at the two side-by-side centres; for other
        // types Doors keeps both fields as they were.
        if (!moved) return;
        doors.a = Marker(pair.Transform, "a", -GateWidth / 2f - 0.1f);
        doors.b = Marker(pair.Transform, "b", GateWidth / 2f + 0.1f);
    }

    static Transform Marker(Transform pair, string name, float x)
    {
        var m = new SceneObject(name, pair).Transform;
        m.LocalPosition = new Vector3(x, 0f, 0f);
        return m;
    }

    // A gate: child 0 the coloured panel, child 1 the frame, child 2 the big number.
    static void Gate(Transform pair, string name, float x)
    {
        // Both gates start with the same tag, a white panel and no number set; the counts and the
        // red side are handed to Doors, not to the gate.
        var gate = new SceneObject(name, pair) { Tag = Tags.BlueDoor };
        gate.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Trigger(gate, new(GateWidth, 3.2f, 0.8f), new(0, 1.6f, 0));
        var panelMat = Materials.Fade(Color.White, "GatePanel");
        panelMat.MainTexture = LevelTextures.GatePanel;
        panelMat.Emission = 0.25f;
        // Panel, frame and label must be added in this order to keep their child indexes; a new
        // part belongs after the label.
        MeshKit.Part("Panel", gate.Transform, GateMeshes.Panel, panelMat);
        MeshKit.Part("Frame", gate.Transform, GateMeshes.Frame, GateMeshes.FrameMaterial);
        var label = new SceneObject("Amount", gate.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 1.75f, -0.2f);
        var text = label.AddComponent<WorldText>();
        text.Size = 1.7f;
        text.Color = Color.White;
        text.OutlineColor = new Color(0.05f, 0.1f, 0.15f, 0.85f);
        text.OutlineWidth = 0.08f;
        gate.AddComponent<InsideDoor>().text = text;
    }

    static void SpeedPickUp(Transform root, TrackFrame track, float at, float x)
    {
        var o = Place(root, "Speed", track, at, x, "Speed");
        Trigger(o, new(1.6f, 2.4f, 1.6f), new(0, 1.2f, 0));
        var orb = MeshKit.Part("Bolt", o.Transform, PickUpMeshes.Bolt, PickUpMeshes.BoltMaterial, new(0, 1.1f, 0));
        orb.AddComponent<Hover>();
        MeshKit.Part("Pad", o.Transform, PickUpMeshes.Pad, PickUpMeshes.PadMaterial, new(0, 0.03f, 0));
    }

    // A low bump across part of the road: solid, so racers run over it and lose a level.
    static void Bump(Transform root, TrackFrame track, BumpItem b)
    {
        var o = Place(root, "Bump", track, b.At, b.X, "Reduce");
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(b.Width, 0.3f, 0.7f);
        // The width scales the hump's own transform, not the bump object, because scaling the
        // object would widen the collider a second time.
        MeshKit.Part("Hump", o.Transform, PickUpMeshes.Hump, PickUpMeshes.HumpMaterial).Transform.LocalScale = new Vector3(b.Width, 1f, 1f);
    }

    // Water over the road, entered at "Pool", left at "PoolRotate" (climb out) and "PoolExit".
    static void Pool(Transform root, TrackFrame track, PoolItem p)
    {
        var pool = new SceneObject("Pool", root);
        // The water stops 0.2 short of the road edge while the side rims reach 0.35 inwards, so
        // they overlap by 0.15 and no gap shows between them.
        var surface = track.Strip("Water", p.At, p.At + p.Length, -RoadHalfWidth + 0.2f, RoadHalfWidth - 0.2f, 0.06f, 1f / 6f);
        var water = MeshKit.Part("Water", pool.Transform, surface, Materials.Fade(new Color(0.35f, 0.75f, 1f, 0.9f), "Water"));
        water.Tag = Tags.Water;
        water.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture = LevelTextures.Water;
        water.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = 0.15f;
        // The drawn mesh is also the collider, on the object tagged Water, so what is touched
        // matches what is seen.
        water.AddComponent<MeshCollider>().Mesh = surface;
        water.AddComponent<TextureScroll>().velocity = new Vector2(0.05f, 0.35f);
        var rim = MeshKit.Merge("PoolRim",
            track.Strip("RimL", p.At, p.At + p.Length, -RoadHalfWidth, -RoadHalfWidth + 0.35f, 0.14f, 0f),
            track.Strip("RimR", p.At, p.At + p.Length, RoadHalfWidth - 0.35f, RoadHalfWidth, 0.14f, 0f),
            track.Strip("RimIn", p.At - 0.4f, p.At, -RoadHalfWidth, RoadHalfWidth, 0.1f, 0f),
            track.Strip("RimOut", p.At + p.Length, p.At + p.Length + 0.4f, -RoadHalfWidth, RoadHalfWidth, 0.1f, 0f));
        MeshKit.Part("Rim", pool.Transform, rim.Uv(Vector2.Zero), Materials.Lit(Color.White, "PoolRim"));
        TriggerAt(pool.Transform, track, p.At, Tags.Pool);
        // The climb out starts before the water ends and the exit comes after it: a pool at 100
        // with length 20 has its triggers at 100, 117 and 122.
        TriggerAt(pool.Transform, track, p.At + p.Length - 3f, Tags.PoolRotate);
        TriggerAt(pool.Transform, track, p.At + p.Length + 2f, Tags.PoolExit);
    }

    // Ice over the road with snow banks, a ramp at its end ("IceRotate", the jump) and the landing ("IceExit").
    static void Ice(Transform root, TrackFrame track, IceItem c)
    {
        var ice = new SceneObject("Ice", root);
        var sheet = track.Strip("IceSheet", c.At, c.At + c.Length, -RoadHalfWidth, RoadHalfWidth, 0.04f, 1f / 5f);
        var mat = Materials.Textured(LevelTextures.Ice, "Ice");
        mat.Emission = 0.12f;
        MeshKit.Part("Sheet", ice.Transform, sheet, mat);
        var banks = new List<Mesh>();
        // Banks come every 3 metres and are 3.1 long, so neighbours overlap slightly. A length of
        // 10 gives pairs at 0, 3, 6 and 9 from the start, the last reaching about 0.55 past the
        // end.
        for (float d = c.At; d < c.At + c.Length; d += 3f)
        {
            var s = track.At(d);
            var yaw = Euler.FromQuaternion(TrackFrame.Level(s));
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                banks.Add(MeshKit.Box(new(1.2f, 0.6f, 3.1f), s.Position + s.Right * (side * (RoadHalfWidth + 0.9f)) + new Vector3(0, 0.3f, 0), yaw).Tint(Palette.Snow));
        }
        // The ramp is 5 long and centred 2.5 before the end, so it fills the last 5 metres. Its
        // top is 0.3 up in the middle, and the 6 degree tilt takes it from about 0.04 at the near
        // end to 0.56 at the far one.
        var end = track.At(c.At + c.Length - 2.5f);
        banks.Add(MeshKit.Box(new(RoadHalfWidth * 2f - 0.4f, 0.5f, 5f), end.Position + new Vector3(0, 0.05f, 0), Euler.FromQuaternion(TrackFrame.Level(end)) + new Vector3(-6f, 0, 0)).Tint(new Color(0.75f, 0.88f, 1f)));
        // Banks and ramp share one mesh and one white material; their tints give the colours.
        MeshKit.Part("Banks", ice.Transform, MeshKit.Merge("SnowBanks", banks), Materials.Lit(Color.White, "Snow"));
        TriggerAt(ice.Transform, track, c.At, Tags.Ice);
        TriggerAt(ice.Transform, track, c.At + c.Length, Tags.IceRotate);
        // The landing trigger lies 10 metres beyond the ice, on the road after it, which leaves
        // room for the jump.
        TriggerAt(ice.Transform, track, c.At + c.Length + 10f, Tags.IceExit);
    }
}
