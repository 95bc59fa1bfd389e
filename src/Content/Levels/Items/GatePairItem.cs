/*
 * Lays out a choice between two gates from one level file entry. Kind reads the settings, and
 * Build places a holder with an early trigger, makes both gates through Gate and hands the
 * settings to the Doors behaviour on the holder. Each gate carries its own trigger, InsideDoor and
 * GateFeedback, which work on the panel and number made here.
 */
using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Content.Templates;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>Two gates side by side with signed numbers; <see cref="Door"/> says which are red and whether they slide.</summary>
internal sealed record GatePairItem(float At, DoorType Door, float CountA, float CountB, bool IsRedLeft, float Speed) : LevelItem(At)
{
    /// <summary>
    /// Matches the width in GateMeshes, so the trigger is as wide as the drawn gate.
    /// </summary>
    const float GateWidth = 5.6f;

    public static readonly LevelItemKind Kind = new("gatePair", (f, at, _) =>
    {
        f.OnlyFields("type", "at", "door", "countA", "countB", "isRedLeft", "speed");
        return new GatePairItem(at, f.Choice<DoorType>("door"), f.Number("countA", -40f, 40f, 5f), f.Number("countB", -40f, 40f, 5f),
            f.Flag("isRedLeft", false), f.Number("speed", 0.1f, 20f, 2f));
    });

    // The pair's own trigger ("Door") comes a few metres before the gates, so bots pick a side in time.
    public override void Build(ItemSite site)
    {
        var pair = site.Place("Gates", At, tag: Tags.Door);
        ItemSite.Trigger(pair, new(LevelBuilder.RoadHalfWidth * 2f, 3f, 1f), new(0, 1.5f, -9f));
        bool moved = Door == DoorType.moved;
        // A fixed pair stands at x -2.9 and 2.9, which leaves 0.2 m between the two gates; in a
        // moved pair gate A starts at the middle of the road.
        Gate(pair.Transform, "GateA", moved ? 0f : -GateWidth / 2f - 0.1f);
        Gate(pair.Transform, "GateB", GateWidth / 2f + 0.1f);
        var doors = pair.AddComponent<Doors>();
        doors.type = Door;
        doors.countA = CountA;
        doors.countB = CountB;
        doors.isRedLeft = IsRedLeft;
        doors.speed = Speed;
        // Only a moved pair gets the markers a and b, at the same -2.9 and 2.9; for other door
        // types they are not assigned here.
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
        var gate = new SceneObject(name, pair) { Tag = Tags.BlueDoor };
        gate.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        ItemSite.Trigger(gate, new(GateWidth, 3.2f, 0.8f), new(0, 1.6f, 0));
        // GateFeedback rewrites this colour's alpha every frame, so the material has to be one
        // that can fade.
        var panelMat = Materials.Fade(Color.White, "GatePanel");
        panelMat.MainTexture = LevelTextures.GatePanel;
        panelMat.Emission = 0.25f;
        var panel = MeshKit.Part("Panel", gate.Transform, GateMeshes.Panel, panelMat);
        MeshKit.Part("Frame", gate.Transform, GateMeshes.Frame, GateMeshes.FrameMaterial);
        var label = new SceneObject("Amount", gate.Transform);
        // The frame's top bar reaches 0.15 towards the runner, so at -0.2 the number stands just
        // clear of it.
        label.Transform.LocalPosition = new Vector3(0f, 1.75f, -0.2f);
        var text = label.AddComponent<WorldText>();
        text.Size = 1.7f;
        text.Color = Color.White;
        text.OutlineColor = new Color(0.05f, 0.1f, 0.15f, 0.85f);
        text.OutlineWidth = 0.08f;
        gate.AddComponent<InsideDoor>().text = text;
        // GateFeedback looks up InsideDoor on its own object, so both must sit on the gate. The
        // burst comes after the three children, which keeps their numbers as listed above.
        var feedback = gate.AddComponent<GateFeedback>();
        feedback.panel = panel.GetComponent<MeshRenderer>();
        feedback.burst = Effects.GateBurst(gate.Transform);
    }
}
