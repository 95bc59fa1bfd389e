/*
 * Checks that a destroy request is noted when made and carried out at the end of a frame, after
 * LateUpdate, or once a delay in scaled time has run out. Tests that step frames take a host from
 * Probe.Fresh, build objects, and read IsAlive and the static Probe.Events list between frames.
 * Clearing that list after the first frame drops the wake-up calls, so that only the calls under
 * test are compared.
 */
using Xunit;

namespace DashDerby.Engine.Tests.Behaviours;

public class DestroyTests
{
    /// <summary>Destroys its object (twice) in Update on a chosen frame and records what it sees afterwards in the same frame.</summary>
    sealed class SelfDestroyer : Probe
    {
        public int OnFrame = 2;
        public bool AliveInLateUpdate;
        protected internal override void Update()
        {
            base.Update();
            if (Time.FrameCount != OnFrame) return;
            SceneObject.Destroy(SceneObject);
            // The second request in the same frame must add nothing: the test expects one
            // OnDisable and one OnDestroy for the root.
            SceneObject.Destroy(SceneObject);
        }
        protected internal override void LateUpdate()
        {
            base.LateUpdate();
            if (Time.FrameCount == OnFrame) AliveInLateUpdate = SceneObject.IsAlive() && SceneObject.IsDestroying;
        }
    }

    [Fact]
    public void Destroy_InUpdate_AliveUntilTheEndOfTheFrameThenGoneWithChildren()
    {
        var host = Probe.Fresh();
        var root = new SceneObject("Root").AddComponent<SelfDestroyer>();
        root.Id = "Root";
        var child = Probe.On("Child", root.Transform);
        var grandchild = Probe.On("Grandchild", child.Transform);
        host.RunFrame();
        Probe.Events.Clear();
        host.RunFrame();

        Assert.True(root.AliveInLateUpdate);
        Assert.False(root.SceneObject.IsAlive());
        Assert.False(child.SceneObject.IsAlive());
        Assert.False(grandchild.SceneObject.IsAlive());
        Assert.False(child.IsAlive());
        // Frame 2 also logs the per-frame calls, so only the end calls are kept. They run from the
        // deepest child up, and each object finishes both calls before its parent begins.
        var ends = Probe.Events.Where(e => e.EndsWith("OnDisable") || e.EndsWith("OnDestroy")).ToList();
        Assert.Equal(new[]
        {
            "Grandchild.OnDisable", "Grandchild.OnDestroy", "Child.OnDisable", "Child.OnDestroy", "Root.OnDisable", "Root.OnDestroy",
        }, ends);

        Probe.Events.Clear();
        host.RunFrames(3);
        Assert.Empty(Probe.Events);
        Assert.Null(SceneObject.Find("Root"));
        Assert.Null(SceneObject.FindObjectOfType<Probe>(includeInactive: true));
    }

    /// <summary>
    /// Frames to live are delay / timeScale * 60: 1 s at half speed takes 120 frames, at double
    /// speed 30. The object must outlast one frame fewer and be gone after the next.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.7f, 1f, 42)]
    [InlineData(0.2f, 1f, 12)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(1f, 2f, 30)]
    public void Destroy_WithDelay_CountsScaledTime(float delay, float timeScale, int framesToLive)
    {
        var host = Probe.Fresh();
        var obj = new SceneObject("Doomed");
        Time.TimeScale = timeScale;
        SceneObject.Destroy(obj, delay);
        host.RunFrames(framesToLive - 1);
        Assert.True(obj.IsAlive());
        host.RunFrame();
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void Destroy_WithDelayWhileTimeIsStopped_NeverHappens()
    {
        var host = Probe.Fresh();
        var obj = new SceneObject("Doomed");
        Time.TimeScale = 0f;
        SceneObject.Destroy(obj, 0.1f);
        host.RunFrames(600);
        Assert.True(obj.IsAlive());
    }

    [Fact]
    public void Destroy_Component_RemovesOnlyItAtTheEndOfTheFrame()
    {
        var host = Probe.Fresh();
        var p = Probe.On("A");
        host.RunFrame();
        Probe.Events.Clear();

        // Asked for between frames, so the component is still found and still gets the whole next
        // frame, the fixed step included, before its end calls.
        SceneObject.Destroy(p);
        Assert.Same(p, p.SceneObject.GetComponent<Probe>());
        host.RunFrame();

        Assert.Equal(new[] { "A.FixedUpdate", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, Probe.Events);
        Assert.False(p.IsAlive());
        Assert.True(p.SceneObject.IsAlive());
        Assert.Null(p.SceneObject.GetComponent<Probe>());
        Probe.Events.Clear();
        host.RunFrames(3);
        Assert.Empty(Probe.Events);
    }

    [Fact]
    public void Destroy_NeverAwokenObject_NoDestroyCall()
    {
        var host = Probe.Fresh();
        var p = Probe.On("A");
        // Switched off before its first frame, the probe never gets Awake, and without Awake there
        // is no OnDisable or OnDestroy either.
        p.SceneObject.SetActive(false);
        host.RunFrame();
        SceneObject.Destroy(p.SceneObject);
        host.RunFrame();

        Assert.Empty(Probe.Events);
        Assert.False(p.IsAlive());
    }

    [Fact]
    public void IsAlive_NullReference_IsFalse()
    {
        SceneObject? obj = null;
        Component? component = null;
        // Calling on a null reference works only because IsAlive is an extension method; an
        // instance method would throw here.
        Assert.False(obj.IsAlive());
        Assert.False(component.IsAlive());
    }
}
