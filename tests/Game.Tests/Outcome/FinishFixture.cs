/*
 * Builds the finish area and the racers for the outcome tests and carries racers over the line.
 * The order of use is to construct the fixture, add racers with Racer, call Start, then call
 * Arrive for one racer after another; the order of those calls decides the places. A store path is
 * needed only by tests that read the saved file.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using DashDerby.Game.Tests.Core;

namespace DashDerby.Game.Tests.Outcome;

/// <summary>A finish trigger at z = 100 with podium and end spots, and racers made of a body, a capsule and a ranking cell.</summary>
internal sealed class FinishFixture
{
    public GameFixture Game { get; }
    public GameController Controller { get; }
    public FinishLine Finish { get; }
    public CanvasController Canvas { get; }

    public FinishFixture(int randomPoses = 4, string? storePath = null)
    {
        Game = new GameFixture(new DashDerby.Engine.Hosting.HostOptions { StorePath = storePath });
        Controller = Game.AddController();
        Canvas = new SceneObject("Canvas").AddComponent<CanvasController>();
        var finish = new SceneObject("Finish") { Tag = "Finish" };
        finish.Transform.Position = new Vector3(0, 1, 100);
        finish.AddComponent<BoxCollider>().Size = new Vector3(30, 4, 1);
        finish.GetComponent<BoxCollider>()!.IsTrigger = true;
        Finish = finish.AddComponent<FinishLine>();
        // Three podium spots at X = -3, 0 and 3, with the matching jump spots at the same X, lower
        // and 4 nearer the line.
        for (int i = 0; i < 3; i++)
        {
            Finish.WinPoses.Add(Spot("Win" + i, new Vector3(i * 3 - 3, 2, 110)));
            Finish.JumpPoses.Add(Spot("Jump" + i, new Vector3(i * 3 - 3, 0, 106)));
        }
        for (int i = 0; i < randomPoses; i++) Finish.RandomPoses.Add(Spot("Rnd" + i, new Vector3(-10 + i * 2, 0, 112)));
    }

    static Transform Spot(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        return o.Transform;
    }

    public leaderboardCell Racer(string name, bool isPlayer, float z = 0)
    {
        // The player's object is named "Player" whatever name is passed in; the given name goes to
        // the cell.
        var o = new SceneObject(isPlayer ? "Player" : name) { Tag = isPlayer ? "Player" : "Bot" };
        o.Transform.Position = new Vector3(0, 1, z);
        var body = o.AddComponent<Rigidbody>();
        // No floor is built here, so gravity would pull a waiting racer down and out of line with
        // the trigger.
        body.UseGravity = false;
        o.AddComponent<CapsuleCollider>();
        var cell = o.AddComponent<leaderboardCell>();
        cell.isPlayer = isPlayer;
        cell.myName = name;
        return cell;
    }

    /// <summary>Plays, then puts each racer in turn into the finish trigger, two frames apart.</summary>
    public void Start()
    {
        // Lets the components added so far start before play begins.
        Game.Host.RunFrame();
        Controller.Play();
    }

    public void Arrive(leaderboardCell cell)
    {
        cell.Transform.Position = Finish.Transform.Position;
        Game.Host.RunFrames(3);
        // Clears the trigger, so the next racer enters it alone.
        cell.Transform.Position = Finish.Transform.Position + new Vector3(0, 0, 20);
        Game.Host.RunFrames(3);
    }
}
