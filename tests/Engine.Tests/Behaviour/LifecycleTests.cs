/*
 * Checks which lifecycle calls a behaviour gets, in what order and in which frame. Objects are
 * made or changed between frames or from inside another behaviour's Update, then the host is
 * stepped and Probe.Events compared with the full expected list. New or newly activated objects
 * wait for the next frame start to wake, while enabling a behaviour that is already awake calls
 * OnEnable at once. The last tests count fixed steps, which use up scaled time in pieces of 0.02 s
 * against frames of 1/60 s.
 */
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Engine.Tests.Behaviours;

public class LifecycleTests
{
    [Fact]
    public void RunFrame_OneBehaviourFromCreationToDestroy_CallsInOrder()
    {
        var host = Probe.Fresh();
        var p = Probe.On("A");
        host.RunFrame(); // 1/60 s: no fixed step yet
        host.RunFrame(); // 2/60 s: the first fixed step
        SceneObject.Destroy(p.SceneObject);
        host.RunFrame();
        host.RunFrames(3);

        // Time left over carries on: 2/60 s pays for one step of 0.02 s and leaves about 0.013 s,
        // so the third frame reaches 0.03 s and steps once more. The three extra frames add
        // nothing.
        Assert.Equal(new[]
        {
            "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate",
            "A.FixedUpdate", "A.Update", "A.LateUpdate",
            "A.FixedUpdate", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy",
        }, Probe.Events);
    }

    [Fact]
    public void RunFrame_SeveralObjects_CreationCallsPairUpThenStartsInCreationOrder()
    {
        var host = Probe.Fresh();
        Probe.On("A");
        Probe.On("B");
        host.RunFrame();

        Assert.Equal(new[]
        {
            "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "B.Start",
            "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
        }, Probe.Events);
    }

    [Theory]
    [InlineData(false)] // its own flag is off
    [InlineData(true)]  // an ancestor's flag is off
    public void RunFrame_InactiveObject_GetsNoCalls(bool parentInactive)
    {
        var host = Probe.Fresh();
        var parent = new SceneObject("Parent");
        var p = Probe.On("A", parent.Transform);
        (parentInactive ? parent : p.SceneObject).SetActive(false);
        host.RunFrames(5);
        // Destroying the parent takes the child with it, yet a probe that never woke logs no end
        // calls in either case.
        SceneObject.Destroy(parent);
        host.RunFrame();

        Assert.Empty(Probe.Events);
        Assert.False(p.SceneObject.IsAlive());
    }

    sealed class Activator : Behaviour
    {
        public SceneObject? Target;
        protected internal override void Update()
        {
            // Frame 3 is the last of the first batch, so the target is switched on after that
            // frame's wake-up phase and its calls begin in frame 4.
            if (Time.FrameCount == 3) Target!.SetActive(true);
        }
    }

    [Fact]
    public void SetActive_ObjectActivatedDuringAFrame_WakesAtTheNextFrameStart()
    {
        var host = Probe.Fresh();
        var p = Probe.On("A");
        p.SceneObject.SetActive(false);
        new SceneObject("Switch").AddComponent<Activator>().Target = p.SceneObject;
        host.RunFrames(3);
        Assert.Empty(Probe.Events);

        host.RunFrame();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate" }, Probe.Events);
    }

    [Fact]
    public void Enabled_DisabledBeforeTheFirstFrame_AwakeOnlyUntilEnabled()
    {
        var host = Probe.Fresh();
        var p = Probe.On("A");
        // Awake depends on the object being active, not on Enabled; OnEnable and Start wait until
        // the flag is on.
        p.Enabled = false;
        host.RunFrames(5);
        Assert.Equal(new[] { "A.Awake" }, Probe.Events);

        // The setter itself calls OnEnable, before any frame runs; Start is left to the next
        // frame.
        p.Enabled = true;
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Probe.Events);
        host.RunFrame();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate" }, Probe.Events);
    }

    [Fact]
    public void Enabled_TurnedOffAfterStart_StopsPerFrameCallsAndCallsOnDisable()
    {
        var host = Probe.Fresh();
        var p = Probe.On("A");
        host.RunFrame();
        Probe.Events.Clear();
        p.Enabled = false;
        host.RunFrames(3);
        p.Enabled = true;

        Assert.Equal(new[] { "A.OnDisable", "A.OnEnable" }, Probe.Events);
    }

    sealed class Spawner : Behaviour
    {
        public Probe? Spawned;
        protected internal override void Update()
        {
            if (Spawned is null) Spawned = Probe.On("Spawned");
        }
    }

    [Fact]
    public void RunFrame_ObjectCreatedInsideUpdate_WakesNextFrame()
    {
        var host = Probe.Fresh();
        new SceneObject("Spawner").AddComponent<Spawner>();
        host.RunFrame();
        Assert.Empty(Probe.Events);

        host.RunFrame();
        Assert.Equal(new[] { "Spawned.Awake", "Spawned.OnEnable", "Spawned.Start", "Spawned.FixedUpdate", "Spawned.Update", "Spawned.LateUpdate" }, Probe.Events);
    }

    sealed class StepCounter : Behaviour
    {
        public int Steps;
        public float SeenDelta;
        protected internal override void FixedUpdate()
        {
            Steps++;
            SeenDelta = Time.DeltaTime;
        }
    }

    /// <summary>
    /// Expected steps are frames / 60 * timeScale / 0.02: 60 frames at half speed give 0.5 s and 25
    /// steps. The long rows would show drift: 6000 frames must give exactly 5000.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(1f, 600, 500)]
    [InlineData(1f, 6000, 5000)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(2f, 60, 100)]
    [InlineData(0f, 600, 0)]
    public void RunFrame_FramesOfOneSixtieth_RunFixedStepsOfScaledTime(float timeScale, int frames, int expectedSteps)
    {
        var host = Probe.Fresh();
        var counter = new SceneObject("Counter").AddComponent<StepCounter>();
        Time.TimeScale = timeScale;
        host.RunFrames(frames);

        Assert.Equal(expectedSteps, counter.Steps);
        // With no step SeenDelta keeps its initial 0, so there is nothing to compare.
        if (expectedSteps > 0) Assert.Equal(Time.FixedDeltaTime, counter.SeenDelta);
    }

    [Fact]
    public void RunFrame_TimeScaleZeroAfterRunning_HoldsTheFixedSteps()
    {
        var host = Probe.Fresh();
        var counter = new SceneObject("Counter").AddComponent<StepCounter>();
        host.RunFrames(10);
        // Ten frames are about 0.167 s, so 8 steps have run and some 0.007 s is left over, which
        // must not grow while time stands still.
        int before = counter.Steps;
        Time.TimeScale = 0f;
        host.RunFrames(300);

        Assert.Equal(before, counter.Steps);
    }
}
