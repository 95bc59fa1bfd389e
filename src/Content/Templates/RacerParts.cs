using System.Numerics;
using DashDerby.Content.Figures;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates;

/// <summary>What the runner and the computer racers share: the model root with its two bodies, the label, the body and collider, the ranking cell.</summary>
internal static class RacerParts
{
    /// <summary>Layer of the computer racers (what the runner's slap casts look for).</summary>
    public const int BotLayer = 8;

    /// <summary>Layer of the crates of a broken barrier: they fall on the road and the runner scatters them, but the crowd of bots runs through, so a pile-up cannot fling them at the camera.</summary>
    public const int RubbleLayer = 9;

    /// <summary>Child 0: the model root, body models as its children 0 (shown) and 1 (hidden), the shadow after them.</summary>
    public static SceneObject ModelRoot(Transform racer, Material skin)
    {
        var model = new SceneObject("Model", racer);
        var body = FigureBuilder.Build("Body", model.Transform, BodyKind.Short, skin, RacerAnimations.Run);
        var second = FigureBuilder.Build("BodyPonytail", model.Transform, BodyKind.Ponytail, skin, RacerAnimations.Run);
        second.SetActive(false);
        FigureBuilder.Shadow(model.Transform);
        Effects.Sparkle(model);
        Vehicles(model, body.Transform, second.Transform);
        return model;
    }

    // The bike and boat controllers on the model root, the seat events on each body.
    static void Vehicles(SceneObject model, Transform body, Transform second)
    {
        var biker = model.AddComponent<Biker>();
        biker.Run = RacerAnimations.Run;
        biker.Bike = RacerAnimations.Ride;
        biker.Jump = RacerAnimations.Jump;
        biker.BikeParent = Seat(body, FigureBuilder.BikeSeat);
        biker.FemaleBikeParent = Seat(second, FigureBuilder.BikeSeat);
        var rower = model.AddComponent<BoatRider>();
        rower.Run = RacerAnimations.Run;
        rower.Bike = RacerAnimations.Row;
        rower.Jump = RacerAnimations.Jump;
        rower.BoatParent = Seat(body, FigureBuilder.BoatSeat);
        rower.FemaleBoatParent = Seat(second, FigureBuilder.BoatSeat);
        foreach (var b in (ReadOnlySpan<Transform>)[body, second])
        {
            var seat = b.SceneObject.AddComponent<SitBike>();
            seat.biker = biker;
            seat.boatRider = rower;
        }
    }

    static Transform Seat(Transform body, string point) =>
        body.Find("Hips/Saddle/" + point) ?? throw new InvalidOperationException($"Body '{body.Name}' has no seat '{point}'.");

    /// <summary>A label over the racer's head (the bot's name, the runner's place and speed level).</summary>
    public static WorldText Label(Transform racer, Color color, float size, string name = "Label", float height = 2.45f)
    {
        var o = new SceneObject(name, racer);
        o.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var t = o.AddComponent<WorldText>();
        t.Size = size;
        t.Color = color;
        t.OutlineColor = new Color(0.05f, 0.08f, 0.2f, 0.9f);
        t.OutlineWidth = 0.1f;
        return t;
    }

    /// <summary>The body that carries the racer, upright, and its capsule.</summary>
    public static void Body(SceneObject racer)
    {
        var rb = racer.AddComponent<Rigidbody>();
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.Mass = 60f;
        var capsule = racer.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        // The bottom reaches 5 cm below the feet, so the racer stands with its origin just above the road
        // and the downward ground ray from the origin finds the road.
        capsule.Center = new Vector3(0f, 0.85f, 0f);
        // On the road the capsule's bottom would rest on the triangles; the body is held there by its ground ray instead.
        rb.GroundClearance = 0.05f;
    }

    /// <summary>The live ranking cell with the label it writes and the sets the podium jump swaps in.</summary>
    public static leaderboardCell Cell(SceneObject racer, WorldText label, bool isPlayer)
    {
        var cell = racer.AddComponent<leaderboardCell>();
        cell.isPlayer = isPlayer;
        cell.leaderboard = label;
        cell.Run = RacerAnimations.Run;
        cell.Jump = RacerAnimations.Jump;
        return cell;
    }
}
