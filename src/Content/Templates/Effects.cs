using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.Templates;

/// <summary>The racers' effects: trails, splashes, bursts, band rings, the gain/loss pop-up and the jet.</summary>
internal static class Effects
{
    /// <summary>The speed trail shown in the fast band (placed at the racer every frame by the racer).</summary>
    public static SceneObject SpeedTrail()
    {
        var t = SceneObject.CreateTemplate("SpeedTrail");
        var trail = new SceneObject("Streak", t.Transform);
        trail.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var r = trail.AddComponent<TrailRenderer>();
        r.Time = 0.35f;
        r.StartWidth = 0.55f;
        r.EndWidth = 0f;
        r.StartColor = new Color(1f, 0.95f, 0.5f, 0.85f);
        r.EndColor = new Color(1f, 0.55f, 0.1f, 0f);
        var dust = t.AddComponent<ParticleEffect>();
        Stream(dust, 0f, ParticleShape.Hemisphere, speed: (0.3f, 1.2f), lifetime: (0.35f, 0.6f), size: (0.28f, 0.05f),
            new Color(0.95f, 0.9f, 0.8f, 0.8f), new Color(0.95f, 0.9f, 0.8f, 0f), gravity: -0.2f, ParticleLook.Ball, max: 40);
        // Paced by the ground the racer covers, so a racer held still kicks up no dust.
        dust.RatePerMetre = 1.2f;
        return t;
    }

    /// <summary>The spray behind a swimmer (placed 1 below and 2 behind the racer by the racer).</summary>
    public static SceneObject WaterTrail()
    {
        var t = SceneObject.CreateTemplate("WaterTrail");
        var spray = new SceneObject("Spray", t.Transform);
        spray.Transform.LocalPosition = new Vector3(0f, 1f, 1.2f);
        var p = spray.AddComponent<ParticleEffect>();
        p.PlayOnAwake = false;
        Stream(p, 28f, ParticleShape.Cone, speed: (1.5f, 3f), lifetime: (0.4f, 0.7f), size: (0.22f, 0.05f),
            new Color(0.85f, 0.95f, 1f, 0.9f), new Color(0.6f, 0.85f, 1f, 0f), gravity: 1.5f, ParticleLook.Ball, max: 50);
        p.ConeAngle = 35f;
        // A few drops open each cycle, so the spray shows at once when the racer starts it.
        p.Burst = 4;
        spray.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(-60f, 0f, 0f));
        return t;
    }

    /// <summary>A splash burst on a child of <paramref name="parent"/>, played by the racer when it lands in water.</summary>
    public static SceneObject Splash(Transform parent)
    {
        var o = new SceneObject("Splash", parent);
        o.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var p = o.AddComponent<ParticleEffect>();
        p.PlayOnAwake = false;
        Burst(p, 26, ParticleShape.Hemisphere, speed: (2f, 4.5f), lifetime: (0.4f, 0.8f), size: (0.25f, 0.05f),
            new Color(0.9f, 0.97f, 1f), new Color(0.5f, 0.8f, 1f, 0f), gravity: 2.5f, ParticleLook.Ball, max: 40);
        return o;
    }

    /// <summary>The golden sparkle a speed pick-up gives (the first particle effect among a racer's children).</summary>
    public static void Sparkle(SceneObject on)
    {
        var p = on.AddComponent<ParticleEffect>();
        p.PlayOnAwake = false;
        p.WorldSpace = false;
        Burst(p, 16, ParticleShape.Sphere, speed: (1f, 2.5f), lifetime: (0.3f, 0.6f), size: (0.2f, 0f),
            new Color(1f, 0.95f, 0.4f), new Color(1f, 0.6f, 0.1f, 0f), gravity: -0.5f, ParticleLook.Flake, max: 24);
        p.Radius = 0.5f;
    }

    /// <summary>The burst of a knocked-out bot ("HitPS").</summary>
    public static SceneObject HitBurst()
    {
        var t = SceneObject.CreateTemplate("HitPS");
        var p = t.AddComponent<ParticleEffect>();
        Sparks(p, 30, 0.3f, 3f, 7f, 0.7f, 0.3f, 0.5f);
        p.Palette = [new Color(1f, 0.95f, 0.3f), Color.White, new Color(1f, 0.45f, 0.2f)];
        return t;
    }

    /// <summary>A gate's spark burst, played when the runner passes; the gate gives it its colour.</summary>
    public static ParticleEffect GateBurst(Transform gate)
    {
        var o = new SceneObject("Burst", gate);
        o.Transform.LocalPosition = new System.Numerics.Vector3(0f, 1.6f, 0f);
        var p = o.AddComponent<ParticleEffect>();
        p.PlayOnAwake = false;
        Sparks(p, 40, 1f, 3f, 8f, 0.7f, 0.3f, 0.6f);
        return p;
    }

    // A one-shot ball of white flakes flying out from a sphere and fading; the caller tints it.
    static void Sparks(ParticleEffect p, int count, float radius, float speedMin, float speedMax, float lifetimeMax, float size, float gravity)
    {
        Burst(p, count, ParticleShape.Sphere, (speedMin, speedMax), (0.3f, lifetimeMax), (size, 0.02f),
            Color.White, new Color(1f, 1f, 1f, 0f), gravity, ParticleLook.Flake, max: 200);
        p.Radius = radius;
    }

    // One cycle that throws everything at once; a caller that wants more after it adds a rate.
    static void Burst(ParticleEffect p, int count, ParticleShape shape, (float Min, float Max) speed, (float Min, float Max) lifetime,
        (float Start, float End) size, Color start, Color end, float gravity, ParticleLook look, int max)
    {
        p.Burst = count;
        Flight(p, shape, speed, lifetime, size, start, end, gravity, look, max);
    }

    // Runs until stopped, at a steady rate with no opening burst, so it never puffs as a cycle restarts.
    internal static void Stream(ParticleEffect p, float perSecond, ParticleShape shape, (float Min, float Max) speed, (float Min, float Max) lifetime,
        (float Start, float End) size, Color start, Color end, float gravity, ParticleLook look, int max)
    {
        p.Looping = true;
        p.Burst = 0;
        p.RatePerSecond = perSecond;
        Flight(p, shape, speed, lifetime, size, start, end, gravity, look, max);
    }

    // What every effect here says about its particles: where they leave from, how fast, how long
    // they live, how they shrink, fade and fall, what they look like and how many there can be.
    static void Flight(ParticleEffect p, ParticleShape shape, (float Min, float Max) speed, (float Min, float Max) lifetime,
        (float Start, float End) size, Color start, Color end, float gravity, ParticleLook look, int max)
    {
        p.Shape = shape;
        (p.SpeedMin, p.SpeedMax) = speed;
        (p.LifetimeMin, p.LifetimeMax) = lifetime;
        (p.StartSize, p.EndSize) = size;
        p.StartColor = start;
        p.EndColor = end;
        p.Gravity = gravity;
        p.Look = look;
        p.MaxParticles = max;
    }

    // The jet's flame and a mine's fuse burn alike: yellow at the source, dying out orange.
    internal static readonly Color FireHot = new(1f, 0.9f, 0.3f);
    internal static readonly Color FireOut = new(1f, 0.3f, 0.1f, 0f);

    /// <summary>"Main/Effect": a short white burst; whoever copies it tints it.</summary>
    public static SceneObject TintedBurst()
    {
        var t = SceneObject.CreateTemplate("Effect");
        Sparks(t.AddComponent<ParticleEffect>(), 24, 0.25f, 2f, 5f, 0.8f, 0.25f, 0.8f);
        return t;
    }

    /// <summary>A ring on the ground under a racer with a slow swirl of motes: the slow and soft band warnings.</summary>
    public static SceneObject BandRing(string name, Transform parent, Color color)
    {
        var o = MeshKit.Part(name, parent, RingMesh, Materials.Fade(color, name + "Ring", unlit: true), new Vector3(0f, 0.05f, 0f));
        o.AddComponent<Hover>().bob = 0f;
        var p = o.AddComponent<ParticleEffect>();
        Stream(p, 9f, ParticleShape.Hemisphere, speed: (0.3f, 0.8f), lifetime: (0.5f, 0.9f), size: (0.12f, 0f),
            color with { A = 1f }, color with { A = 0f }, gravity: -1f, ParticleLook.Ball, max: 12);
        p.Radius = 0.45f;
        p.WorldSpace = false;
        o.SetActive(false);
        return o;
    }

    static Mesh? _ring;
    static Mesh RingMesh => _ring ??= BuildRing();

    static Mesh BuildRing()
    {
        var m = new Mesh();
        Game.Msh.Torus(m, 20, 4, 0.55f, 0.05f, false);
        return m;
    }

    /// <summary>A confetti shower for the podium (played by the medal sequence).</summary>
    public static ParticleEffect Confetti(string name, Transform parent, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var p = o.AddComponent<ParticleEffect>();
        p.PlayOnAwake = false;
        Burst(p, 90, ParticleShape.Cone, speed: (7f, 12f), lifetime: (2f, 3.5f), size: (0.22f, 0.18f),
            Color.White, new Color(1f, 1f, 1f, 0.6f), gravity: 0.6f, ParticleLook.Flake, max: 260);
        p.ConeAngle = 30f;
        p.Palette = Palette.Confetti;
        p.Drag = 1.8f;
        // One cycle, but a long one: after the opening burst it keeps raining for two and a half seconds.
        p.Duration = 2.5f;
        p.RatePerSecond = 45f;
        return p;
    }

    /// <summary>
    /// "AddingCount": a pop-up over the racer, child 0 for gains (green) and child 1 for losses
    /// (red), each a world-space canvas with a text label; the racer shows one and sets its text.
    /// </summary>
    public static SceneObject AddingCount()
    {
        var t = SceneObject.CreateTemplate("AddingCount");
        t.AddComponent<MoveUp>();
        t.AddComponent<StayWithRunner>();
        PopUpSide(t.Transform, "Gain", new Color(0.35f, 1f, 0.4f));
        PopUpSide(t.Transform, "Loss", new Color(1f, 0.3f, 0.2f));
        return t;
    }

    static void PopUpSide(Transform parent, string name, Color color)
    {
        var side = new SceneObject(name, parent);
        // Over the racer's head and clear of its place label (the pop-up leans back to face the
        // camera, which takes a fifth off this height): made at its feet, it rises about 2 m
        // before it goes.
        side.Transform.LocalPosition = new Vector3(0f, 4.4f, 0f);
        side.Transform.LocalScale = new Vector3(0.01f);
        var canvas = side.AddComponent<DashDerby.Engine.UI.Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        side.AddComponent<RectTransform>().SizeDelta = new Vector2(300f, 120f);
        var label = new SceneObject("Amount", side.Transform);
        label.AddComponent<RectTransform>().Stretch();
        var text = label.AddComponent<Text>();
        text.FontSize = 110f;
        text.Color = color;
        var outline = label.AddComponent<Outline>();
        outline.EffectColor = new Color(0.05f, 0.1f, 0.2f, 0.9f);
        outline.EffectDistance = new Vector2(5f, -5f);
        side.SetActive(false);
    }

    /// <summary>"JetObj": a small rocket pack with wings and a flame, under a flying racer.</summary>
    public static SceneObject Jet()
    {
        var t = SceneObject.CreateTemplate("Jet");
        JetParts(t.Transform);
        return t;
    }

    /// <summary>The jet's fuselage, wings and flame under <paramref name="parent"/> (a flying racer's jet, a jet pick-up).</summary>
    public static void JetParts(Transform parent)
    {
        var t = parent.SceneObject;
        var body = Materials.Lit(new Color(0.95f, 0.25f, 0.2f), "Jet");
        var trim = Materials.Lit(Color.White, "JetTrim");
        MeshKit.Part("Fuselage", t.Transform, JetBody, body, new Vector3(0f, -0.2f, 0f));
        MeshKit.Part("Wings", t.Transform, JetWings, trim, new Vector3(0f, -0.2f, -0.1f));
        var flame = new SceneObject("Flame", t.Transform);
        flame.Transform.LocalPosition = new Vector3(0f, -0.2f, -1.1f);
        flame.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(-90f, 0f, 0f));
        var p = flame.AddComponent<ParticleEffect>();
        Stream(p, 60f, ParticleShape.Cone, speed: (4f, 6f), lifetime: (0.15f, 0.3f), size: (0.35f, 0.05f),
            FireHot, FireOut, gravity: 0f, ParticleLook.Ball, max: 30);
        p.ConeAngle = 12f;
    }

    static Mesh? _jetBody, _jetWings;
    static Mesh JetBody => _jetBody ??= MeshKit.Merge("JetBody",
        MeshKit.Cylinder(8, 0.28f, 0.28f, 1.6f, Vector3.Zero, new Vector3(90f, 0f, 0f)),
        MeshKit.Cylinder(8, 0.28f, 0.02f, 0.5f, new Vector3(0f, 0f, 1.05f), new Vector3(90f, 0f, 0f)));
    static Mesh JetWings => _jetWings ??= MeshKit.Merge("JetWings",
        MeshKit.Box(new Vector3(2.4f, 0.06f, 0.5f), Vector3.Zero),
        MeshKit.Box(new Vector3(0.06f, 0.5f, 0.4f), new Vector3(0f, 0.25f, -0.55f)));
}
