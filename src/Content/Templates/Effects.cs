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
        dust.Looping = true;
        dust.Burst = 0;
        dust.RatePerMetre = 1.2f;
        dust.Shape = ParticleShape.Hemisphere;
        dust.SpeedMin = 0.3f;
        dust.SpeedMax = 1.2f;
        dust.LifetimeMin = 0.35f;
        dust.LifetimeMax = 0.6f;
        dust.StartSize = 0.28f;
        dust.EndSize = 0.05f;
        dust.StartColor = new Color(0.95f, 0.9f, 0.8f, 0.8f);
        dust.EndColor = new Color(0.95f, 0.9f, 0.8f, 0f);
        dust.Gravity = -0.2f;
        dust.Look = ParticleLook.Ball;
        dust.MaxParticles = 40;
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
        p.Looping = true;
        p.Burst = 4;
        p.RatePerSecond = 28f;
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 35f;
        p.SpeedMin = 1.5f;
        p.SpeedMax = 3f;
        p.LifetimeMin = 0.4f;
        p.LifetimeMax = 0.7f;
        p.StartSize = 0.22f;
        p.EndSize = 0.05f;
        p.StartColor = new Color(0.85f, 0.95f, 1f, 0.9f);
        p.EndColor = new Color(0.6f, 0.85f, 1f, 0f);
        p.Gravity = 1.5f;
        p.Look = ParticleLook.Ball;
        p.MaxParticles = 50;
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
        p.Burst = 26;
        p.Shape = ParticleShape.Hemisphere;
        p.SpeedMin = 2f;
        p.SpeedMax = 4.5f;
        p.LifetimeMin = 0.4f;
        p.LifetimeMax = 0.8f;
        p.StartSize = 0.25f;
        p.EndSize = 0.05f;
        p.StartColor = new Color(0.9f, 0.97f, 1f);
        p.EndColor = new Color(0.5f, 0.8f, 1f, 0f);
        p.Gravity = 2.5f;
        p.Look = ParticleLook.Ball;
        p.MaxParticles = 40;
        return o;
    }

    /// <summary>The golden sparkle a speed pick-up gives (the first particle effect among a racer's children).</summary>
    public static void Sparkle(SceneObject on)
    {
        var p = on.AddComponent<ParticleEffect>();
        p.PlayOnAwake = false;
        p.WorldSpace = false;
        p.Burst = 16;
        p.Shape = ParticleShape.Sphere;
        p.Radius = 0.5f;
        p.SpeedMin = 1f;
        p.SpeedMax = 2.5f;
        p.LifetimeMin = 0.3f;
        p.LifetimeMax = 0.6f;
        p.StartSize = 0.2f;
        p.EndSize = 0f;
        p.StartColor = new Color(1f, 0.95f, 0.4f);
        p.EndColor = new Color(1f, 0.6f, 0.1f, 0f);
        p.Gravity = -0.5f;
        p.Look = ParticleLook.Flake;
        p.MaxParticles = 24;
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

    // A one-shot ball of fading flakes flying out from a sphere.
    static void Sparks(ParticleEffect p, int count, float radius, float speedMin, float speedMax, float lifetimeMax, float size, float gravity)
    {
        p.Burst = count;
        p.Shape = ParticleShape.Sphere;
        p.Radius = radius;
        p.SpeedMin = speedMin;
        p.SpeedMax = speedMax;
        p.LifetimeMin = 0.3f;
        p.LifetimeMax = lifetimeMax;
        p.StartSize = size;
        p.EndSize = 0.02f;
        p.EndColor = new Color(1f, 1f, 1f, 0f);
        p.Gravity = gravity;
        p.Look = ParticleLook.Flake;
    }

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
        p.Looping = true;
        p.Burst = 0;
        p.RatePerSecond = 9f;
        p.Shape = ParticleShape.Hemisphere;
        p.Radius = 0.45f;
        p.SpeedMin = 0.3f;
        p.SpeedMax = 0.8f;
        p.LifetimeMin = 0.5f;
        p.LifetimeMax = 0.9f;
        p.StartSize = 0.12f;
        p.EndSize = 0f;
        p.StartColor = color with { A = 1f };
        p.EndColor = color with { A = 0f };
        p.Gravity = -1f;
        p.Look = ParticleLook.Ball;
        p.MaxParticles = 12;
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
        p.Duration = 2.5f;
        p.Burst = 90;
        p.RatePerSecond = 45f;
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 30f;
        p.SpeedMin = 7f;
        p.SpeedMax = 12f;
        p.LifetimeMin = 2f;
        p.LifetimeMax = 3.5f;
        p.StartSize = 0.22f;
        p.EndSize = 0.18f;
        p.Palette = Palette.Confetti;
        p.EndColor = new Color(1f, 1f, 1f, 0.6f);
        p.Gravity = 0.6f;
        p.Drag = 1.8f;
        p.Look = ParticleLook.Flake;
        p.MaxParticles = 260;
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
        p.Looping = true;
        p.Burst = 0;
        p.RatePerSecond = 60f;
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 12f;
        p.SpeedMin = 4f;
        p.SpeedMax = 6f;
        p.LifetimeMin = 0.15f;
        p.LifetimeMax = 0.3f;
        p.StartSize = 0.35f;
        p.EndSize = 0.05f;
        p.StartColor = new Color(1f, 0.9f, 0.3f);
        p.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        p.Gravity = 0f;
        p.Look = ParticleLook.Ball;
        p.MaxParticles = 30;
    }

    static Mesh? _jetBody, _jetWings;
    static Mesh JetBody => _jetBody ??= MeshKit.Merge("JetBody",
        MeshKit.Cylinder(8, 0.28f, 0.28f, 1.6f, Vector3.Zero, new Vector3(90f, 0f, 0f)),
        MeshKit.Cylinder(8, 0.28f, 0.02f, 0.5f, new Vector3(0f, 0f, 1.05f), new Vector3(90f, 0f, 0f)));
    static Mesh JetWings => _jetWings ??= MeshKit.Merge("JetWings",
        MeshKit.Box(new Vector3(2.4f, 0.06f, 0.5f), Vector3.Zero),
        MeshKit.Box(new Vector3(0.06f, 0.5f, 0.4f), new Vector3(0f, 0.25f, -0.55f)));
}
