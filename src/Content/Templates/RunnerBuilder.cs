using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates;

/// <summary>
/// The player's runner, built into the level scene: child 0 the model root, 1 the speed-level
/// label (the first text among its children, which the runner finds), 2 the soft-band ring,
/// 3 the slow-band ring, 4 the splash, 5 the place label; its trails live beside it in the scene
/// because the runner places them itself every frame.
/// </summary>
internal static class RunnerBuilder
{
    /// <summary>
    /// How far behind the runner a police chaser starts. Its fading bonus makes up about 11 m on
    /// a runner of the same speed level, so it catches a runner who only holds its speed (in
    /// about 2.6 s) and loses one who takes a speed-up gate or two in time.
    /// </summary>
    public const float PoliceSpawnBehind = 10f;

    public static readonly Color SoftTint = new(1f, 0.8f, 0.35f);
    public static readonly Color SlowTint = new(1f, 0.3f, 0.25f);

    public static Player Build(Transform steering, SceneObject camTarget)
    {
        var o = new SceneObject(Tags.Player) { Tag = Tags.Player };
        RacerParts.ModelRoot(o.Transform, Materials.Textured(Skins.Runner, "RunnerSkin"));
        var speedLevel = RacerParts.Label(o.Transform, Color.White, 0.4f, "SpeedLevel", height: 1.95f);
        Effects.BandRing("SoftBand", o.Transform, SoftTint with { A = 0.7f });
        Effects.BandRing("SlowBand", o.Transform, SlowTint with { A = 0.8f });
        Effects.Splash(o.Transform);
        var place = RacerParts.Label(o.Transform, new Color(1f, 0.9f, 0.2f), 0.55f);
        RacerParts.Body(o);
        o.AddComponent<FigurePunch>().model = o.Transform.GetChild(0);
        var badge = o.AddComponent<BandBadge>();
        badge.figure = o.GetComponentInChildren<SkinnedMeshRenderer>();
        badge.badge = speedLevel;
        RacerParts.Cell(o, place, isPlayer: true);
        MarkerParts.Add(o);

        var trail = SceneObject.Instantiate(Effects.SpeedTrail());
        trail.Name = "PlayerTrail";
        trail.SetActive(false);
        var water = SceneObject.Instantiate(Effects.WaterTrail());
        water.Name = "PlayerWaterTrail";
        water.SetActive(false);

        var p = o.AddComponent<Player>();
        // The dealing at level load recognises the runner by this record and gives it the
        // stored player name; the name and colour here are never shown.
        p.data = new LeaderBoardData(Tags.Player, 0f, 0f, isPlayer: true, isLive: true, Color.White);
        p.AddingCount = Effects.AddingCount();
        p.JetObj = ContentLibrary.JetModel;
        p.trail = trail;
        p.waterTrail = water;
        p.colorSoft = SoftTint;
        p.colorRed = SlowTint;
        p.colorSkin = new Color(1f, 0.97f, 0.94f);
        p.mouseController = steering;
        p.CamFollower = camTarget;
        p.botLayerMask = 1 << RacerParts.BotLayer;
        p.police = ContentLibrary.PoliceTemplate.SceneObject;
        p.polT = new SceneObject("PoliceSpawn", o.Transform).Transform;
        p.polT.LocalPosition = new Vector3(0f, 0.3f, -PoliceSpawnBehind);
        foreach (var hand in o.Transform.GetChild(0).SceneObject.GetComponentsInChildren<Transform>(true))
            if (hand.Name is "RForearm" or "LForearm") hand.SceneObject.AddComponent<Slap>();
        return p;
    }
}
