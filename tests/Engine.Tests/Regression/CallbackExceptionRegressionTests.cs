/*
 * Checks that an exception thrown by game code inside a frame is logged and does not stop the rest
 * of that frame. Faulty throws from the one callback named in Throws, while the behaviours from
 * Probe.On record their own callbacks in Probe.Events. Each test subscribes to Log.Message, runs
 * frames, then compares what was logged with what the healthy objects or tweens still managed to
 * do.
 */
using DashDerby.Engine.Tests.Behaviours;
using Xunit;

namespace DashDerby.Engine.Tests.Regression;

// An exception from one behaviour's callback used to leave RunFrame: every later behaviour, the
// destroys, the scene load and the store save of that frame were skipped, on every frame it threw.
public class CallbackExceptionRegressionTests
{
    public sealed class Faulty : Behaviour
    {
        /// <summary>
        /// The empty default matches none of the callback names, so the component stays harmless
        /// until the test arms it.
        /// </summary>
        public string Throws = "";
        void Fail(string call)
        {
            if (call == Throws) throw new InvalidOperationException("broken " + call);
        }
        protected internal override void Awake() => Fail("Awake");
        protected internal override void OnEnable() => Fail("OnEnable");
        protected internal override void Start() => Fail("Start");
        protected internal override void FixedUpdate() => Fail("FixedUpdate");
        protected internal override void Update() => Fail("Update");
        protected internal override void LateUpdate() => Fail("LateUpdate");
        protected internal override void OnDisable() => Fail("OnDisable");
        protected internal override void OnDestroy() => Fail("OnDestroy");
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void RunFrame_CallbackThrows_LoggedAndTheFrameGoesOn(string call)
    {
        // Throws is set only after AddComponent returns, so the Awake and OnEnable cases depend on
        // those callbacks running later, inside the first frame.
        var host = Probe.Fresh();
        var exceptions = new List<string>();
        void Listen(LogLevel level, string text) { if (level == LogLevel.Exception) exceptions.Add(text); }
        Log.Message += Listen;
        try
        {
            var faulty = new SceneObject("Faulty").AddComponent<Faulty>();
            faulty.Throws = call;
            var after = Probe.On("After");
            var doomed = Probe.On("Doomed");
            host.RunFrames(3);
            SceneObject.Destroy(faulty.SceneObject);
            SceneObject.Destroy(doomed.SceneObject);
            host.RunFrame();

            // Three frames plus the one that carries out the destroys make four LateUpdate calls,
            // so a single frame cut short by the exception would lower the count.
            Assert.Equal(4, Probe.Events.Count(e => e == "After.LateUpdate"));
            Assert.Contains("Doomed.OnDestroy", Probe.Events);
            Assert.False(faulty.IsAlive());
            Assert.NotEmpty(exceptions);
            // Checking every message keeps an unrelated exception from passing as the expected
            // one.
            Assert.All(exceptions, e => Assert.Contains("broken " + call, e));
        }
        finally
        {
            // The event outlives the test, so a listener left attached would keep collecting
            // messages from later tests.
            Log.Message -= Listen;
        }
    }

    [Fact]
    public void Tween_CompletionThrows_LoggedAndOtherTweensRun()
    {
        var host = Probe.Fresh();
        int exceptions = 0;
        void Listen(LogLevel level, string _) { if (level == LogLevel.Exception) exceptions++; }
        Log.Message += Listen;
        try
        {
            Tween.Number(0f, 1f, 0.1f, _ => { }).OnComplete(() => throw new InvalidOperationException("broken"));
            float last = 0f;
            Tween.Number(0f, 1f, 0.5f, v => last = v);
            // Sixty frames of 1/60 s cover both tweens: the first completes and throws at about
            // 0.1 s, the second must still reach 1 at 0.5 s. A count of exactly one also shows
            // that the failed completion is not run again.
            host.RunFrames(60);

            Assert.Equal(1, exceptions);
            Assert.Equal(1f, last);
        }
        finally
        {
            Log.Message -= Listen;
        }
    }
}
