using System.Numerics;
using DashDerby.Content.Levels;
using DashDerby.Content.Looks;
using DashDerby.Content.Qualifier;
using DashDerby.Content.Templates;
using DashDerby.Content.UI;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Scenes;

/// <summary>The level scene: every level is played in a fresh load of it.</summary>
public static class MainScene
{
    public const string Name = "Main";

    /// <summary>Where the start line is; the racers are placed around its z.</summary>
    public static readonly Vector3 StartLine = new(0f, 0f, -40f);

    public static void Build()
    {
        var controller = new SceneObject("GameController").AddComponent<GameController>();
        // Only the play button starts a race, so a typed name is always stored; the result
        // screen waits for the podium jump so the win banner, its coins, the medals and the
        // confetti are seen.
        controller.isStartButton = true;
        controller.levelCompletedWaitTime = 3.5f;
        controller.SceneObject.AddComponent<DesktopKeys>();
        controller.LbgPlayerCol = UiColors.PlayerRow;
        new SceneObject("ProgressionEventHandler").AddComponent<ProgressionEventHandler>();
        var variants = new SceneObject("Testmanager").AddComponent<Testmanager>();
        variants.road = RoadLook.Material;
        variants.oldRoadTexture = LevelTextures.Road;
        variants.newRoadTexture = LevelTextures.RoadNew;
        variants.bPlayer = Materials.Textured(Skins.RunnerSlap, "RunnerSlapSkin");
        var ui = MainCanvas.Build();
        new SceneObject("ExceptionHandler").AddComponent<ExceptionHandler>();

        Physics.IgnoreLayerCollision(RacerParts.BotLayer, RacerParts.RubbleLayer);
        Atmosphere();
        var steering = new SceneObject(Tags.PlayerMovement);
        steering.AddComponent<PlayerHoleIoController>();
        var camTarget = new SceneObject("CamFollower");
        camTarget.Transform.Position = new Vector3(0f, 0f, StartLine.Z + 10f);
        new SceneObject("Aim", camTarget.Transform);
        var runner = RunnerBuilder.Build(steering.Transform, camTarget);
        runner.SpeedTMP = ui.SpeedText;
        MarkerLayer.Build(controller, runner.Transform, ui.MarkersKeepOff);
        runner.SlapIndicator = ui.SlapIndicator;
        // The slap variant's own HUD pieces: the police meter and its caption.
        variants.bVariantOb = [ui.SlapGauge, ui.SlapCaption];
        camTarget.AddComponent<FollowHeight>().target = runner.Transform;
        CameraRig(camTarget.Transform, runner.Transform);

        var born = new SceneObject("BornPoses");
        born.Transform.Position = StartLine;
        var spawner = new SceneObject("LevelSpawner").AddComponent<LevelSpawner>();
        spawner.allLevels.AddRange(ContentLibrary.Levels);
        spawner.botPf = ContentLibrary.BotTemplate;
        spawner.BornPoses = born.Transform;
        spawner.nowLevel = ui.LevelNow;
        spawner.nextLevel = ui.LevelNext;
        spawner.scr = ui.LevelFill;
        spawner.pointer = ui.LevelPointer;
        new SceneObject("BotSpawner").AddComponent<BotSpawner>();
        new SceneObject("BotPosChanger").AddComponent<BotPosChanger>().dis = 0.04f;
        QualifierStage.Build(ui.Controller.menu);
    }

    static void Atmosphere()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(52f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 1.05f;
        RenderSettings.AmbientLight = Palette.Ambient;
        RenderSettings.SkyTopColor = Palette.SkyTop;
        RenderSettings.SkyHorizonColor = Palette.SkyHorizon;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.8f, 0.9f, 1f);
        RenderSettings.FogDensity = 0.0045f;
    }

    // The rig's first child is the game camera, driven by the race view that follows the camera
    // target the runner keeps ahead of itself on the path, slid toward the runner's side.
    static void CameraRig(Transform camTarget, Transform runner)
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = new Vector3(0f, 8f, StartLine.Z - 10f);
        rig.AddComponent<CameraController>().followTf = camTarget;
        // The driver poses the game camera; the lens inside it is the main camera, so the rig's
        // shake (which moves the main camera's local position) and the speed view's field of
        // view show on top of the race view.
        var cam = new SceneObject("Game Camera", rig.Transform);
        cam.AddComponent<CameraDriver>();
        var lens = new SceneObject("Main Camera", cam.Transform) { Tag = Tags.MainCamera };
        var camera = lens.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        // The fog closes in before this (the lit shader fades everything to fog over the last
        // quarter), and what lies beyond is a sliver at the top of the picture.
        camera.FarClip = 400f;
        lens.AddComponent<SpeedView>().baseFov = camera.FieldOfView;

        var race = new SceneObject("RaceCamera").AddComponent<VirtualCamera>();
        var view = new SceneObject("RaceView").AddComponent<RaceViewTarget>();
        view.aim = camTarget.GetChild(0);
        view.runner = runner;
        race.Follow = view.Transform;
        race.LookAt = view.Transform;
        race.OffsetInTargetSpace = true;
        race.FollowOffset = new Vector3(0f, 8.5f, -19f);
        race.LookAtOffset = new Vector3(0f, 0.5f, 0f);
        race.PositionDamping = 0.12f;
        race.RotationDamping = 0.1f;
        race.FieldOfView = 62f;
    }
}
