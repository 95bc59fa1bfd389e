/*
 * Runs effect objects in a live host and checks what they do to racers, transforms, materials and
 * particles. The tests build a fresh RunnerFixture first, place the object, advance the host by
 * seconds or a frame, then read the result. The blast tests also call Play before the zone is
 * added, and share one helper that builds it. Expected values are written as a start value plus a
 * rate times the time run.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using DashDerby.Game.Tests.Racers;
using Xunit;

namespace DashDerby.Game.Tests.Hazards;

public class EffectHazardTests
{
    // A blast zone 3 m wide with its own (hidden) look, at a point on the road.
    static ExplosionObject Blast(Vector3 at)
    {
        var obj = new SceneObject("Explosion");
        obj.Transform.Position = at;
        obj.AddComponent<MeshRenderer>();
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The box reaches 1.5 m to either side of the object and, with its centre raised by 1,
        // from 0.5 m below it to 2.5 m above.
        box.Size = new Vector3(3f, 3f, 3f);
        box.Center = new Vector3(0f, 1f, 0f);
        return obj.AddComponent<ExplosionObject>();
    }

    [Fact]
    public void ExplosionObject_BotEnters_PunchesOnlyThatBot()
    {
        var f = new RunnerFixture();
        f.Play();
        // The bots stand 6 m apart and the zone ends at x = -1.5, so the second bot at x = 3 is
        // well outside it.
        var hit = f.AddBot(new Vector3(-3f, 0f, 60f), 12f);
        var clear = f.AddBot(new Vector3(3f, 0f, 60f), 12f);
        var blast = Blast(new Vector3(-3f, 0f, 60f));
        f.RunSeconds(0.1f);

        Assert.False(blast.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Same(f.Player, blast.player);
        // A punch takes 1 off the speed, 12 to 11, and leaves the push speed at -1; the other bot
        // must show neither.
        Assert.Equal((11f, -1f), (hit.curSpeed, hit.pushSpeed));
        Assert.Equal(12f, clear.curSpeed);
        Assert.NotEqual(-1f, clear.pushSpeed);
    }

    [Fact]
    public void ExplosionObject_RunnerEnters_PunchesTheRunnerFoundOnTheFirstFrame()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = 20f;
        Blast(f.Player.Transform.Position);
        f.RunSeconds(0.05f);

        Assert.Equal(19f, f.Player.curSpeed, 4);
    }

    // The punch throws the runner back out of the blast zone; running on, it meets the same mine
    // again. A mine goes off once for each racer, so a slow runner is not punched down to a stand.
    [Fact]
    public void ExplosionObject_RunnerComesBackIntoIt_IsPunchedOnce_AndGetsPast()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = 5f;
        // The zone's near face is 4.5 m ahead, so the runner has to run into it instead of
        // starting inside.
        var blast = Blast(f.Player.Transform.Position + new Vector3(0f, 0f, 6f));
        f.RunSeconds(8f);

        // One punch takes 5 to 4; a second would leave 3.
        Assert.Equal(4f, f.Player.curSpeed, 4);
        // The zone ends 1.5 m past the mine's centre, so 3 m means the runner is clear of it and
        // not held at its edge.
        Assert.True(f.Player.Transform.Position.Z > blast.Transform.Position.Z + 3f,
            $"the runner is at z {f.Player.Transform.Position.Z}, the mine at {blast.Transform.Position.Z}");
    }

    [Fact]
    public void MoveUp_LateFrames_RisesSevenASecondAndIsHiddenAfterAThirdOfASecond()
    {
        var f = new RunnerFixture();
        var rig = new SceneObject("CameraRig");
        rig.AddComponent<CameraController>();
        var eye = new SceneObject("Eye", rig.Transform);
        eye.Transform.Position = new Vector3(0f, 5f, -20f);
        var label = new SceneObject("PopUp").AddComponent<MoveUp>();
        label.Transform.Position = new Vector3(0f, 2f, 0f);
        f.RunSeconds(0.25f);

        Assert.Same(f.Player, label.pl);
        // After 0.25 s the height is 2 + 7 × 0.25 = 3.75.
        Assert.Equal(2f + 7f * 0.25f, label.Transform.Position.Y, 2);
        // A dot product above 0.99 allows about 8 degrees between the label's forward and the
        // direction to the eye, measured from where the label started.
        Assert.True(Vector3.Dot(label.Transform.Forward, Vector3.Normalize(eye.Transform.Position - new Vector3(0f, 2f, 0f))) > 0.99f);
        // Brings the total to 0.35 s, just past the third of a second after which the label is
        // deactivated.
        f.RunSeconds(0.1f);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Water_PhysicsSteps_ScrollTheTextureFromItsOffset()
    {
        var f = new RunnerFixture();
        var obj = new SceneObject("Pool");
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material { MainTextureOffset = new Vector2(0.5f, 0.25f) };
        var water = obj.AddComponent<Water>();
        f.RunSeconds(1f);

        var offset = renderer.Material.MainTextureOffset;
        // One second moves x by +0.015 and y by -0.01, added to the material's starting offset and
        // not counted from zero.
        Assert.Equal(0.5f + 0.015f, offset.X, 3);
        Assert.Equal(0.25f - 0.01f, offset.Y, 3);
        Assert.Equal((offset.X, offset.Y), (water.CurrX, water.CurrY));
    }

    [Fact]
    public void WaterParticleManager_Splashes_PlayTheGrandparentsChildrenFiveAndSix()
    {
        var f = new RunnerFixture();
        var racer = new SceneObject("Racer");
        var effects = new List<ParticleEffect>();
        for (int i = 0; i < 7; i++)
        {
            var child = new SceneObject("Child" + i, racer.Transform);
            var p = child.AddComponent<ParticleEffect>();
            // Keeps the effects silent at the start, so a playing one can only come from the
            // manager's calls.
            p.PlayOnAwake = false;
            effects.Add(p);
        }
        // Sits under child 0, which makes the racer its grandparent; the left splash is then the
        // racer's child 5 and the right one child 6.
        var model = new SceneObject("Bone", racer.Transform.GetChild(0));
        var manager = model.AddComponent<WaterParticleManager>();
        f.Host.RunFrame();

        manager.StartWaterParticeLeft();
        Assert.Equal([false, false, false, false, false, true, false], effects.Select(e => e.IsPlaying));
        manager.StartWaterParticeRight();
        Assert.True(effects[6].IsPlaying);
    }
}
