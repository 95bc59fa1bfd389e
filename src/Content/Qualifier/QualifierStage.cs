using System.Numerics;
using DashDerby.Content.Figures;
using DashDerby.Content.Looks;
using DashDerby.Content.Templates;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Qualifier;

/// <summary>
/// The qualifier stage of "Main": a 5 × 4 grid of platforms high above and behind the start,
/// out of the race camera's sight, each with a standing racer facing its own virtual camera;
/// the runner's gold platform in the front row's middle (slot 2,0) under a "YOU" sign; the
/// overlay that says what the grid is while the stage is on screen.
/// </summary>
public static class QualifierStage
{
    /// <summary>Where the grid's front-left slot is.</summary>
    public static readonly Vector3 Origin = new(-5f, 45f, -160f);

    public const float BotScale = 1.6f;

    // The figures stand a little smaller than on the track, so a platform's racer fits its block.
    const float FigureScale = 0.72f;

    static readonly Vector3 GridCentre = Origin + new Vector3(5f, BotScale, 3.75f);
    static readonly Color Tile = new(0.55f, 0.78f, 1f);

    // Templates live outside any scene, so they are built once per process.
    static SceneObject? _platform, _playerPlatform, _racer;
    static Material? _runnerSkin;

    public static Game.Qualifier Build(SceneObject? menu)
    {
        var root = new SceneObject("Qualifier");
        root.Transform.Position = Origin;
        var overlay = QualifierOverlay.Build(root.Transform, out var headline);
        Cameras(root.Transform);

        var platforms = new SceneObject("Platforms", root.Transform);
        var q = root.AddComponent<Game.Qualifier>();
        q.Doqualifie = true;
        q.platforms = platforms.Transform;
        q.platformPb = _platform ??= Platform("GridPlatform", Tile);
        q.bot = _racer ??= StandingRacer();
        q.botScale = BotScale;
        q.playersPlatform = PlayersPlatform(platforms.Transform, out q.player);

        var view = root.AddComponent<QualifierView>();
        view.qualifier = q;
        view.overlay = overlay;
        view.headline = headline;
        view.menu = menu;
        return q;
    }

    // The stage's own virtual camera, below the race camera's priority until the stage is shown,
    // and the stage's camera, which the qualifier switches off when it wakes.
    static void Cameras(Transform root)
    {
        var v = new SceneObject("QualifierCamera", root);
        v.Transform.Position = GridCentre + new Vector3(0f, 17f, -26f);
        var vcam = v.AddComponent<VirtualCamera>();
        vcam.Priority = Game.Qualifier.HiddenPriority;
        var look = new SceneObject("QualifierLook", root);
        look.Transform.Position = GridCentre;
        vcam.LookAt = look.Transform;
        vcam.FieldOfView = 55f;
        vcam.PositionDamping = 0f;
        vcam.RotationDamping = 0f;
        var cam = new SceneObject("StageCamera", v.Transform).AddComponent<Camera>();
        cam.FieldOfView = 55f;
    }

    // A block whose top is at the platform's scale, so a racer placed that high stands on it.
    static SceneObject Platform(string name, Color color)
    {
        var t = SceneObject.CreateTemplate(name);
        var mesh = MeshKit.Merge(name,
            MeshKit.Box(new Vector3(1.3f, 0.86f, 1.3f), new Vector3(0f, 0.43f, 0f)),
            MeshKit.Box(new Vector3(1.4f, 0.14f, 1.4f), new Vector3(0f, 0.93f, 0f)).Tint(new Color(0.85f, 0.88f, 0.95f)));
        var r = t.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = Materials.Lit(color, name);
        t.AddComponent<GridPlat>();
        return t;
    }

    // A racer that only stands: the figure in its standing pose in a bot's skin, no body, no ranking.
    static SceneObject StandingRacer()
    {
        var t = SceneObject.CreateTemplate("StandingRacer");
        t.Transform.LocalScale = new Vector3(FigureScale);
        RacerParts.ModelRoot(t.Transform, Materials.Textured(Skins.Bot[0], "StandingSkin"));
        t.AddComponent<StandingSkin>();
        return t;
    }

    static SceneObject PlayersPlatform(Transform platforms, out SceneObject figure)
    {
        var plat = SceneObject.Instantiate(_playerPlatform ??= Platform("PlayerPlatform", Palette.Gold), platforms);
        plat.Name = "PlayerPlatform";
        plat.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        plat.Transform.LocalScale = new Vector3(BotScale);
        var slot = plat.GetComponent<GridPlat>()!;
        slot.x = 2;
        slot.y = 0;
        figure = new SceneObject("PlayerFigure", plat.Transform);
        figure.Transform.LocalPosition = Vector3.UnitY;
        figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        figure.Transform.LocalScale = new Vector3(FigureScale);
        RacerParts.ModelRoot(figure.Transform, _runnerSkin ??= Materials.Textured(Skins.Runner, "PlayerStandingSkin"));
        var sign = new SceneObject("You", plat.Transform).AddComponent<WorldText>();
        sign.Transform.LocalPosition = new Vector3(0f, 2.55f, 0f);
        sign.Text = "YOU";
        sign.Size = 0.7f;
        sign.Color = Palette.Gold;
        sign.OutlineColor = new Color(0.05f, 0.08f, 0.2f, 0.95f);
        sign.OutlineWidth = 0.12f;
        return plat;
    }
}
