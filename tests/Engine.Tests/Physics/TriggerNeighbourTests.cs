using System.Numerics;
using DashDerby.Engine;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

// Moving colliders keep the static triggers around them in a list that is found again only when
// they leave its box or the triggers change; these cases change the triggers under a list that
// is still in use, or run far past where it was found.
public class TriggerNeighbourTests
{
    [Theory]
    [InlineData(10f, 10)] // several steps inside each list's box
    [InlineData(40f, 10)] // a new list every step or two
    public void Trigger_BodyRunsDownALongRowOfTriggers_EntersAndLeavesEachInTurn(float speed, int count)
    {
        var scene = new PhysicsScene();
        for (int i = 0; i < count; i++)
            PhysicsScene.Box("Gate" + i, new Vector3(0f, 0f, 10f + 12f * i), new Vector3(4f, 3f, 1f), trigger: true);
        var runner = PhysicsScene.Body<SphereCollider>("Runner", Vector3.Zero, gravity: false);
        var log = runner.SceneObject.AddComponent<ContactLog>();
        runner.Velocity = new Vector3(0f, 0f, speed);

        scene.Steps((int)((12f * count + 20f) / speed / PhysicsScene.Step));

        var expected = Enumerable.Range(0, count).SelectMany(i => new[] { "enter:Gate" + i, "exit:Gate" + i });
        Assert.Equal(expected, log.Calls);
    }

    [Theory]
    [InlineData(0.1f)] // a hazard part swinging through, a little every step
    [InlineData(6f)]   // moved in one jump from far off onto the body and away again
    public void Trigger_StaticTriggerMovedByCodeThroughStandingBody_EntryAndExitOnceEach(float stepLength)
    {
        var scene = new PhysicsScene();
        var blade = PhysicsScene.Box("Blade", new Vector3(-6f, 0f, 0f), new Vector3(1f, 3f, 3f), trigger: true);
        var bladeLog = blade.SceneObject.AddComponent<ContactLog>();
        var runner = PhysicsScene.Body<SphereCollider>("Runner", Vector3.Zero, gravity: false);
        runner.SceneObject.AddComponent<KeepAwake>();
        var runnerLog = runner.SceneObject.AddComponent<ContactLog>();
        scene.Steps(2);

        var insideAt = new List<int>();
        for (int step = 0; blade.Transform.Position.X < 6f; step++)
        {
            blade.Transform.Position += new Vector3(stepLength, 0f, 0f);
            scene.Steps(1);
            if (MathF.Abs(blade.Transform.Position.X) < 1f) insideAt.Add(step);
        }
        scene.Steps(2);

        Assert.Equal(["enter:Runner", "exit:Runner"], bladeLog.Calls);
        Assert.Equal(["enter:Blade", "exit:Blade"], runnerLog.Calls);
        Assert.NotEmpty(insideAt);
    }

    [Fact]
    public void Trigger_SleepingBodyInsideTrigger_StaysUntilTheTriggerIsMovedAway()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var zone = PhysicsScene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), trigger: true);
        var crate = PhysicsScene.Body<BoxCollider>("Crate", new Vector3(0f, 0.5f, 0f));
        var crateLog = crate.SceneObject.AddComponent<ContactLog>();
        IEnumerable<string> TriggerCalls() => crateLog.Calls.Where(c => !c.StartsWith("hit:"));
        scene.Steps(150);
        Assert.True(crate.IsSleeping);
        Assert.Equal(["enter:Zone"], TriggerCalls());

        zone.Transform.Position = new Vector3(20f, 1f, 0f);
        scene.Steps(3);
        Assert.Equal(["enter:Zone", "exit:Zone"], TriggerCalls());

        zone.Transform.Position = new Vector3(0f, 1f, 0f);
        scene.Steps(3);
        Assert.True(crate.IsSleeping);
        Assert.Equal(["enter:Zone", "exit:Zone", "enter:Zone"], TriggerCalls());
    }

    [Theory]
    [InlineData(9, 0, "enter:Zone")] // the zone comes onto a layer the crate meets
    [InlineData(0, 9, "exit:Zone")]  // and off it
    public void Trigger_SleepingBodyInsideTrigger_TriggerChangesLayer_CallFollows(int layerBefore, int layerAfter, string call)
    {
        var scene = new PhysicsScene();
        Physics.IgnoreLayerCollision(0, 9);
        PhysicsScene.Ground();
        var zone = PhysicsScene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), trigger: true);
        zone.SceneObject.Layer = layerBefore;
        var crate = PhysicsScene.Body<BoxCollider>("Crate", new Vector3(0f, 0.5f, 0f));
        var crateLog = crate.SceneObject.AddComponent<ContactLog>();
        scene.Steps(150);
        Assert.True(crate.IsSleeping);
        var before = crateLog.Calls.Where(c => !c.StartsWith("hit:")).ToList();

        zone.SceneObject.Layer = layerAfter;
        scene.Steps(3);

        Assert.True(crate.IsSleeping);
        Assert.Equal([.. before, call], crateLog.Calls.Where(c => !c.StartsWith("hit:")));
    }

    [Theory]
    [InlineData(5f, 1f, 10f, 0.6f, false)]    // standing inside two overlapping zones at once
    [InlineData(80f, 0.2f, 10.25f, 0.3f, true)] // crossing two thin triggers between two steps' samples
    public void Trigger_InsideTwoTriggersAtOnce_BothEnteredThenBothLeft(float speed, float thickness, float nearZ, float gap, bool oneStep)
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("Near", new Vector3(0f, 0f, nearZ), new Vector3(4f, 3f, thickness), trigger: true);
        PhysicsScene.Box("Far", new Vector3(0f, 0f, nearZ + gap), new Vector3(4f, 3f, thickness), trigger: true);
        var runner = PhysicsScene.Body<SphereCollider>("Runner", Vector3.Zero, gravity: false);
        var log = runner.SceneObject.AddComponent<ContactLog>();
        runner.Velocity = new Vector3(0f, 0f, speed);

        var enteredAt = new List<int>();
        for (int step = 0; step < (int)(30f / speed / PhysicsScene.Step) + 5; step++)
        {
            int before = log.Calls.Count;
            scene.Steps(1);
            enteredAt.AddRange(log.Calls.Skip(before).Where(c => c.StartsWith("enter:")).Select(_ => step));
        }

        // Once each, and inside both at once: both entries come before either exit.
        Assert.Equal(["enter:Far", "enter:Near", "exit:Far", "exit:Near"], log.Calls.Order());
        Assert.All(log.Calls.Take(2), c => Assert.StartsWith("enter:", c));
        Assert.Equal(oneStep, enteredAt[0] == enteredAt[1]);
    }

    /// <summary>Keeps its body from falling asleep, as a racer's steering does.</summary>
    sealed class KeepAwake : Behaviour
    {
        protected internal override void FixedUpdate() => SceneObject.GetComponent<Rigidbody>()!.WakeUp();
    }
}
