using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Content.Templates;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>The finish line; exactly one per level, and every other item lies before it.</summary>
internal sealed record FinishItem(float At) : LevelItem(At)
{
    /// <summary>Track the podium plaza needs after the line, in metres.</summary>
    public const float Room = 45f;
    public const int RandomSpots = 60;
    /// <summary>How far after the line the podium stands, in metres.</summary>
    public const float PodiumZ = 24f;

    // The plaza's top lies this far below the road, so the two never fight over the same depth.
    const float PlazaBelowRoad = 0.04f;

    static readonly (float X, float Height, Color Color, string Label)[] Steps =
    [
        (0f, 1.3f, Palette.Gold, "1"),
        (-2.5f, 0.9f, Palette.Silver, "2"),
        (2.5f, 0.6f, Palette.Bronze, "3"),
    ];

    public static readonly LevelItemKind Kind = new("finish", (f, at, pathLength) =>
    {
        f.OnlyFields("type", "at");
        float latest = MathF.Floor(pathLength - Room);
        if (at > latest) throw f.Error($"\"at\" must leave {JsonFields.Num(Room)} m of track after the finish for the podium (at most {JsonFields.Num(latest)} m)");
        return new FinishItem(at);
    });

    // The finish line, the plaza behind it with the podium, the spots of the later arrivals,
    // the confetti, the finish camera's pivot and the "EndLevel" trigger.
    public override void Build(ItemSite site)
    {
        var finish = site.Place("Finish", At, tag: Tags.Finish);
        var ft = finish.Transform;
        ItemSite.Trigger(finish, new(LevelBuilder.RoadHalfWidth * 2f, 4f, 1f), new(0, 2f, 0));
        var line = finish.AddComponent<FinishLine>();

        MeshKit.Part("Arch", ft, FinishMeshes.Arch, FinishMeshes.ArchMaterial);
        var banner = MeshKit.Part("Banner", ft, FinishMeshes.Banner, Materials.Textured(LevelTextures.Checker, "Banner"), new(0, FinishMeshes.BannerHeight, 0));
        banner.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTextureScale = new Vector2(2f, 1f);
        var title = new SceneObject("Title", ft);
        title.Transform.LocalPosition = new Vector3(0, FinishMeshes.BannerHeight + 1.2f, -0.3f);
        var text = title.AddComponent<WorldText>();
        text.Text = "FINISH";
        text.Size = 1.3f;
        text.Color = Palette.Gold;
        text.OutlineColor = new Color(0.1f, 0.1f, 0.2f, 0.9f);
        text.OutlineWidth = 0.1f;
        var band = site.Track.Strip("FinishBand", At - 1.5f, At + 1.5f, -LevelBuilder.RoadHalfWidth, LevelBuilder.RoadHalfWidth, 0.025f, 1f / 3f);
        MeshKit.Part("FinishBand", site.Root, band, Materials.Textured(LevelTextures.Checker, "FinishBand"));

        var plaza = MeshKit.Part("Plaza", ft, FinishMeshes.Plaza, Materials.Lit(new Color(0.97f, 0.9f, 0.98f), "Plaza"), new(0, -0.03f - PlazaBelowRoad, 27f));
        var floor = plaza.AddComponent<BoxCollider>();
        floor.Size = new Vector3(36f, 1f, 50f);
        floor.Center = new Vector3(0, -0.5f, 0);

        for (int i = 0; i < Steps.Length; i++)
        {
            var (x, h, color, label) = Steps[i];
            var step = MeshKit.Part("Podium" + label, ft, FinishMeshes.Step, Materials.Lit(color, "Podium" + label), new(x, 0, PodiumZ));
            step.Transform.LocalScale = new Vector3(1f, h, 1f);
            var number = new SceneObject("Place" + label, ft);
            number.Transform.LocalPosition = new Vector3(x, h * 0.5f, PodiumZ - 1.25f);
            var n = number.AddComponent<WorldText>();
            n.Text = label;
            n.Size = 0.8f;
            n.Color = Color.White;
            line.WinPoses.Add(Spot(ft, "WinPos" + label, new(x, h, PodiumZ)));
            line.JumpPoses.Add(Spot(ft, "JumpPos" + label, new(x, 0, PodiumZ - 5f)));
        }
        for (int i = 0; i < RandomSpots; i++)
        {
            // Two blocks of spectators beside the podium, filled alternately from the front.
            float side = i % 2 == 0 ? -1f : 1f;
            int k = i / 2, col = k % 5, row = k / 5;
            line.RandomPoses.Add(Spot(ft, "RandomPos" + i, new(side * (5.5f + col * 1.6f), 0f, 9f + row * 2.3f)));
        }
        var medals = finish.AddComponent<PodiumMedals>();
        medals.line = line;
        for (int i = 0; i < Steps.Length; i++)
        {
            var (x, h, color, _) = Steps[i];
            var medal = MeshKit.Part("Medal" + (i + 1), ft, FinishMeshes.Medal, Materials.Glow(color, 0.3f, "Medal" + (i + 1)), new(x, h + 3.2f, PodiumZ));
            medal.SetActive(false);
            medals.medals.Add(medal.Transform);
        }
        line.pc_1 = Effects.Confetti("Confetti1", ft, new(-4.5f, 0.3f, PodiumZ));
        line.pc_2 = Effects.Confetti("Confetti2", ft, new(4.5f, 0.3f, PodiumZ));

        var pivot = new SceneObject("FinishParent", ft);
        pivot.Transform.LocalPosition = new Vector3(0f, 0f, PodiumZ);
        pivot.AddComponent<FinishCameraPivot>();

        ItemSite.Trigger(site.Place("EndLevel", At + 6f, tag: Tags.EndLevel), new(LevelBuilder.RoadHalfWidth * 2f, 4f, 1f), new(0, 2f, 0));
    }

    /// <summary>Where the podium of a finish line at <paramref name="at"/> stands: straight on from the line, as the plaza lies.</summary>
    public static Vector3 Podium(TrackFrame track, float at)
    {
        var s = track.At(at);
        return s.Position + s.Forward * PodiumZ;
    }

    static Transform Spot(Transform parent, string name, Vector3 at)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = at;
        return t;
    }
}
