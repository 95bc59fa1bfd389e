/*
 * Builds the hazards whose motion comes from a component added to the finished object; the code
 * here only sets up shapes, pivots and starting values. Each builder takes its root from
 * HazardLook.Root, which makes a template when there is no parent and a level part otherwise.
 * Where only some parts move, they hang under a child pivot, while frames, posts and grooves stay
 * on the root. Pieces made with HazardLook.Hurting trip racers, and those made with Part are only
 * for show. HazardKinds reaches the builders by level-file name.
 */
using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates.Hazards;

/// <summary>The hazards that turn or travel all the time: windmill, pendulum, paddle wheels, spinner, saw, capstan.</summary>
internal static class TurningHazardTemplates
{
    /// <summary>"Windmill": two arms on a hub over the road, sweeping down through the middle lane.</summary>
    public static SceneObject Windmill(Transform? parent = null)
    {
        var t = HazardLook.Root("Windmill", parent);
        var hub = new SceneObject("Hub", t.Transform);
        // An arm reaches from 0.3 to 3.7 m out from the hub, so at a hub height of 3.7 m its tip
        // just meets the road when it points down. The hub sits 0.8 m off the gantry's plane so
        // that the arms, 0.25 m thick to either side, pass clear of the beam.
        hub.Transform.LocalPosition = new Vector3(0f, 3.7f, -0.8f);
        // Both arms are built in the same pose, pointing up from the hub; no angle between them is
        // set here.
        foreach (var name in (ReadOnlySpan<string>)["ArmA", "ArmB"])
        {
            var size = new Vector3(0.8f, 3.4f, 0.5f);
            var center = new Vector3(0f, 2f, 0f);
            var arm = MeshKit.Merge("WindmillArm", HazardLook.Bands(size, center, 1, 6, HazardLook.Red, HazardLook.White).ToList());
            HazardLook.Hurting(name, hub.Transform, arm, size, center);
        }
        HazardLook.Part("Cap", hub.Transform, MeshKit.Cylinder(12, 0.7f, 0.7f, 0.5f, Vector3.Zero, new Vector3(90f, 0f, 0f)).Tint(HazardLook.Yellow));
        HazardLook.Gantry(t.Transform, 3.9f);
        // Unlike HookerObs and WallObs, this component is handed no pivot, so check what it
        // expects before renaming or reordering the hub and arms.
        t.AddComponent<alhtaiobs>();
        return t;
    }

    /// <summary>"Pendulum": a spiked ball on a chain swinging across the whole road, once every π seconds.</summary>
    public static SceneObject Pendulum(Transform? parent = null)
    {
        var t = HazardLook.Root("Pendulum", parent);
        var shoulder = new SceneObject("Shoulder", t.Transform);
        // The shoulder is the pivot: chain and ball hang below it, so turning it swings both. The
        // ball's centre is 6.6 m down and its radius 1 m, so at the lowest point it just touches
        // the road.
        shoulder.Transform.LocalPosition = new Vector3(0f, 7.6f, 0f);
        HazardLook.Part("Chain", shoulder.Transform, MeshKit.Merge("Chain", HazardLook.Bands(new Vector3(0.16f, 5.8f, 0.16f), new Vector3(0f, -2.9f, 0f), 1, 8, HazardLook.Steel, HazardLook.Black).ToList()));
        var ball = new List<Mesh> { MeshKit.Ball(1f, Vector3.Zero).Tint(HazardLook.Red) };
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            // The spike mesh points along +y, so turning it by the angle less 90 degrees aims it
            // outwards: at angle 0 it turns by -90 and points to +x. The loop covers only the x-y
            // plane, hence the two separate spikes along z below.
            ball.Add(MeshKit.Cylinder(5, 0.22f, 0.02f, 0.6f, dir * 1.15f, new Vector3(0f, 0f, a * 180f / MathF.PI - 90f)).Tint(HazardLook.Yellow));
        }
        ball.Add(MeshKit.Cylinder(5, 0.22f, 0.02f, 0.6f, new Vector3(0f, 0f, 1.15f), new Vector3(90f, 0f, 0f)).Tint(HazardLook.Yellow));
        ball.Add(MeshKit.Cylinder(5, 0.22f, 0.02f, 0.6f, new Vector3(0f, 0f, -1.15f), new Vector3(-90f, 0f, 0f)).Tint(HazardLook.Yellow));
        // The trigger box encloses the ball alone; the spikes reach 1.45 m from the centre and
        // stick out of it. The chain has no trigger.
        HazardLook.Hurting("Ball", shoulder.Transform, MeshKit.Merge("SpikedBall", ball), new Vector3(2f, 2f, 2f), localPosition: new Vector3(0f, -6.6f, 0f));
        HazardLook.Gantry(t.Transform, 7.6f);
        var hook = t.AddComponent<HookerObs>();
        hook.Shoulder = shoulder;
        return t;
    }

    /// <summary>"PaddleWheels": two wheels of three paddles, one on each half of the road, rolling at the runners a third of a turn apart.</summary>
    public static SceneObject PaddleWheels(Transform? parent = null)
    {
        var t = HazardLook.Root("PaddleWheels", parent);
        var left = Wheel(t.Transform, "WheelL", -3f, 0f);
        // 60 degrees is half the spacing of the paddles: the left wheel starts with paddles at 0,
        // 120 and 240 degrees, the right one at 60, 180 and 300.
        var right = Wheel(t.Transform, "WheelR", 3f, 60f);
        var axle = new List<Mesh> { MeshKit.Cylinder(10, 0.3f, 0.3f, 13.2f, new Vector3(0f, 2.4f, 0f), new Vector3(0f, 0f, 90f)).Tint(HazardLook.Steel) };
        foreach (float x in (ReadOnlySpan<float>)[-6.6f, 6.6f])
            axle.AddRange(HazardLook.Bands(new Vector3(0.5f, 2.6f, 0.5f), new Vector3(x, 1.3f, 0f), 1, 4, HazardLook.Yellow, HazardLook.Black));
        HazardLook.Part("Axle", t.Transform, MeshKit.Merge("Axle", axle));
        var wall = t.AddComponent<WallObs>();
        wall.Shoulder = left;
        wall.SecondShoulder = right;
        return t;
    }

    /// <summary>
    /// Builds one wheel as a pivot at axle height with three paddle pivots inside it. Wheel and
    /// paddle angles turn about the same x axis and so add up.
    /// </summary>
    static SceneObject Wheel(Transform parent, string name, float x, float startAngle)
    {
        var wheel = new SceneObject(name, parent);
        wheel.Transform.LocalPosition = new Vector3(x, 2.4f, 0f);
        wheel.Transform.LocalEulerAngles = new Vector3(startAngle, 0f, 0f);
        for (int i = 0; i < 3; i++)
        {
            var paddle = new SceneObject("Paddle" + i, wheel.Transform);
            paddle.Transform.LocalEulerAngles = new Vector3(i * 120f, 0f, 0f);
            var size = new Vector3(5.4f, 2f, 0.3f);
            // The board spans 0.35 to 2.35 m from the axle, which clears the 0.3 m axle radius and
            // leaves 5 cm above the road when it hangs straight down. A larger board or lower axle
            // would cut into the road.
            var center = new Vector3(0f, -1.35f, 0f);
            var board = MeshKit.Merge("Paddle", HazardLook.Bands(size, center, 0, 6, i == 0 ? HazardLook.Red : HazardLook.Yellow, HazardLook.White).ToList());
            HazardLook.Hurting("Board", paddle.Transform, board, size, center);
        }
        return wheel;
    }

    /// <summary>"Spinner": a post with a slowly turning bar that travels across the road and back.</summary>
    public static SceneObject Spinner(Transform? parent = null)
    {
        var t = HazardLook.Root("Spinner", parent);
        var barSize = new Vector3(7f, 0.45f, 0.45f);
        var bar = MeshKit.Merge("SpinnerBar", HazardLook.Bands(barSize, new Vector3(0f, 1.1f, 0f), 0, 9, HazardLook.Red, HazardLook.White).ToList());
        // Bar and post both hang directly on the root, which also carries SpinnerObs, so there is
        // no separate pivot for the bar. The trigger repeats the mesh's size and centre; change
        // them together.
        HazardLook.Hurting("Bar", t.Transform, bar, barSize, new Vector3(0f, 1.1f, 0f));
        var post = MeshKit.Merge("SpinnerPost",
            MeshKit.Cylinder(10, 0.4f, 0.4f, 1.5f, new Vector3(0f, 0.75f, 0f)).Tint(HazardLook.Steel),
            MeshKit.Cylinder(12, 0.9f, 0.9f, 0.15f, new Vector3(0f, 0.08f, 0f)).Tint(HazardLook.Black),
            MeshKit.Ball(0.35f, new Vector3(0f, 1.6f, 0f)).Tint(HazardLook.Yellow));
        HazardLook.Hurting("Post", t.Transform, post, new Vector3(0.8f, 1.5f, 0.8f), new Vector3(0f, 0.75f, 0f));
        var spinner = t.AddComponent<SpinnerObs>();
        // Four metres to either side at 4 m/s: a racer sees it coming and can step round it.
        spinner.xDis = 4f;
        spinner.speed = 4f;
        return t;
    }

    /// <summary>"Saw": a spiked wheel spinning upright in a groove, rolling from one side of the road to the other.</summary>
    public static SceneObject Saw(Transform? parent = null)
    {
        var t = HazardLook.Root("Saw", parent);
        var groove = new List<Mesh> { MeshKit.Box(new Vector3(10.4f, 0.03f, 0.6f), new Vector3(0f, 0.02f, 0f)).Tint(HazardLook.Black) };
        groove.AddRange(HazardLook.Bands(new Vector3(11f, 0.025f, 0.25f), new Vector3(0f, 0.02f, -0.6f), 0, 12, HazardLook.Yellow, HazardLook.Black));
        groove.AddRange(HazardLook.Bands(new Vector3(11f, 0.025f, 0.25f), new Vector3(0f, 0.02f, 0.6f), 0, 12, HazardLook.Yellow, HazardLook.Black));
        HazardLook.Part("Groove", t.Transform, MeshKit.Merge("Groove", groove));
        // The carriage carries both the spinning and the moving component, while the groove stays
        // on the root and does not travel with the blade.
        var saw = new SceneObject("Carriage", t.Transform);
        var blade = new List<Mesh> { MeshKit.Cylinder(16, 1.1f, 1.1f, 0.2f, Vector3.Zero, new Vector3(90f, 0f, 0f)).Tint(HazardLook.Steel) };
        for (int i = 0; i < 10; i++)
        {
            float a = i * 36f;
            var dir = new Vector3(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f), 0f);
            // Ten spikes at 36 degrees close the circle. Their tips reach about 1.53 m, beyond the
            // trigger's half width of 1.3 m.
            blade.Add(MeshKit.Cylinder(4, 0.2f, 0.01f, 0.45f, dir * 1.3f, new Vector3(0f, 0f, a - 90f)).Tint(HazardLook.Red));
        }
        blade.Add(MeshKit.Cylinder(10, 0.35f, 0.35f, 0.3f, Vector3.Zero, new Vector3(90f, 0f, 0f)).Tint(HazardLook.Yellow));
        HazardLook.Hurting("Blade", saw.Transform, MeshKit.Merge("SawBlade", blade), new Vector3(2.6f, 2.6f, 0.5f), localPosition: new Vector3(0f, 1.35f, 0f));
        saw.AddComponent<SpinnerSpike>();
        var mover = saw.AddComponent<ObjMover>();
        mover.startPosition = new Vector3(-4.5f, 0f, 0f);
        mover.endPosition = new Vector3(4.5f, 0f, 0f);
        mover.move = true;
        // Places the carriage at the left end from the outset, using the mover's own value so the
        // two cannot drift apart. The travel of 4.5 m to either side stays within the groove's
        // half length of 5.2 m.
        saw.Transform.LocalPosition = mover.startPosition;
        return t;
    }

    /// <summary>"Capstan": a long bar at knee height turning round a post in the middle of the road.</summary>
    public static SceneObject Capstan(Transform? parent = null)
    {
        var t = HazardLook.Root("Capstan", parent);
        // Only the bar goes under the rotor; the post hangs on the root and stands still while the
        // rotor turns.
        var rotor = new SceneObject("Rotor", t.Transform);
        var size = new Vector3(9f, 0.5f, 0.5f);
        var center = new Vector3(0f, 0.8f, 0f);
        // An odd number of bands gives both ends of the bar the same colour, here yellow. The
        // bar's underside is at 0.8 - 0.25 = 0.55 m.
        HazardLook.Hurting("Bar", rotor.Transform, MeshKit.Merge("CapstanBar", HazardLook.Bands(size, center, 0, 11, HazardLook.Yellow, HazardLook.Black).ToList()), size, center);
        var post = MeshKit.Merge("CapstanPost",
            MeshKit.Cylinder(12, 0.6f, 0.5f, 1.3f, new Vector3(0f, 0.65f, 0f)).Tint(HazardLook.Red),
            MeshKit.Cylinder(12, 0.75f, 0.75f, 0.2f, new Vector3(0f, 1.35f, 0f)).Tint(HazardLook.Yellow));
        HazardLook.Hurting("Post", t.Transform, post, new Vector3(1.2f, 1.4f, 1.2f), new Vector3(0f, 0.7f, 0f));
        t.AddComponent<SpinningObsCaP>().Spinner = rotor;
        return t;
    }
}
