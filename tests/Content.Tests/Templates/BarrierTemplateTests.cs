/*
 * Drives a capsule racer through the middle barrier on a bare host, without the game's scenes, and
 * measures how its crates fly. The road, barrier and racer are built by hand, then the loop pushes
 * the racer forward and records the crates' greatest height and distance for the asserts at the
 * end.
 */
using System.Numerics;
using DashDerby.Content.Templates.Hazards;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Templates;

// The barrier templates as racers meet them: on a road, hit at race speed.
public class BarrierTemplateTests
{
    [Fact]
    public void Middle_BotRunsThroughAtRaceSpeed_CratesFallAndStayBy()
    {
        var host = GameHost.Start(new HostOptions());
        var ground = new SceneObject("Road");
        // The box is 1 m high and centred at -0.5, so its top lies at Y 0; along Z it runs from
        // -50 to 150.
        ground.Transform.Position = new Vector3(0f, -0.5f, 50f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(12f, 1f, 200f);
        var barrier = SceneObject.Instantiate(BarrierTemplates.Build(ObstacleType.middle), new Vector3(0f, 0f, 20f), Quaternion.Identity);
        var racer = new SceneObject("Bot") { Tag = Tags.Bot };
        racer.Transform.Position = new Vector3(0f, 0f, 10f);
        var body = racer.AddComponent<Rigidbody>();
        // Keeps the capsule upright when it hits the crates.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = racer.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height, capsule.Center) = (0.4f, 1.8f, new Vector3(0f, 0.9f, 0f));
        host.RunFrame();
        var crack = barrier.Transform.GetChild(0).Find(Tags.Crack)!;
        // A copy of the list, so crates are still followed if they leave the group during the run.
        var crates = crack.Children.ToList();

        float highest = 0f, farthest = 0f;
        for (int i = 0; i < 50; i++)
        {
            // Forward speed is set again before each frame, so the hit cannot slow the racer; the
            // vertical speed stays with the physics. 50 frames at 18 m/s are 15 m, from Z 10 to
            // about 25, past the barrier at 20.
            body.Velocity = new Vector3(0f, body.Velocity.Y, 18f);
            host.RunFrame();
            foreach (var c in crates)
            {
                if (!c.IsAlive()) continue;
                highest = MathF.Max(highest, c.Position.Y);
                farthest = MathF.Max(farthest, Vector3.Distance(c.Position, new Vector3(0f, 0.7f, 20f)));
            }
        }

        // The two maxima start at 0, so their limits alone would pass with no live crate to
        // measure.
        Assert.True(crack.SceneObject.ActiveSelf);
        Assert.True(highest < 3f, $"a crate rose to {highest} m");
        Assert.True(farthest < 12f, $"a crate flew {farthest} m");
    }
}
