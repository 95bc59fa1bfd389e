/*
 * Checks that a scene load asked for during a frame waits until that frame's end, when the old
 * objects go and the builder registered for the name runs. Loader asks in Update on frame 2, and
 * its LateUpdate records whether the old scene still stood then. Objects marked with
 * DontDestroyOnLoad survive a load together with their children, but not the start of a new host.
 * The builders only create probes, so Probe.Events shows when the new objects wake.
 */
using Xunit;

namespace DashDerby.Engine.Tests.Behaviours;

public class SceneLoadTests
{
    sealed class Loader : Probe
    {
        public string[] Scenes = [];
        public bool OldSceneAliveInLateUpdate;
        public SceneObject? Watched;
        protected internal override void Update()
        {
            base.Update();
            if (Time.FrameCount != 2) return;
            foreach (var s in Scenes) SceneManager.LoadScene(s);
        }
        protected internal override void LateUpdate()
        {
            base.LateUpdate();
            // Watched stays null in the test that does not set it; IsAlive answers false for null.
            if (Time.FrameCount == 2) OldSceneAliveInLateUpdate = Watched.IsAlive();
        }
    }

    static void RegisterScenes()
    {
        SceneManager.Register("Loading", () => Probe.On("LoadingThing"));
        SceneManager.Register("Main", () => Probe.On("MainThing"));
    }

    [Fact]
    public void LoadScene_FromUpdate_HappensAtTheEndOfTheFrameAndKeepsSurvivors()
    {
        var host = Probe.Fresh();
        RegisterScenes();
        var loader = new SceneObject("Loader").AddComponent<Loader>();
        loader.Id = "Loader";
        loader.Scenes = ["Main"];
        var old = Probe.On("Old");
        loader.Watched = old.SceneObject;
        var keeper = Probe.On("Keeper");
        var keeperChild = Probe.On("KeeperChild", keeper.Transform);
        SceneObject.DontDestroyOnLoad(keeper.SceneObject);
        // Only the difference is checked, so the count's starting value does not matter.
        int loadsBefore = SceneManager.LoadCount;
        host.RunFrame();
        Probe.Events.Clear();

        host.RunFrame();

        Assert.True(loader.OldSceneAliveInLateUpdate);
        Assert.False(old.IsAlive());
        Assert.False(loader.IsAlive());
        Assert.True(keeper.IsAlive());
        Assert.True(keeperChild.IsAlive());
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.Equal(loadsBefore + 1, SceneManager.LoadCount);
        Assert.Contains("Old.OnDestroy", Probe.Events);
        Assert.Contains("Loader.OnDestroy", Probe.Events);
        Assert.DoesNotContain("Keeper.OnDestroy", Probe.Events);
        // The new object is built at the end of frame 2, after the wake-up phase, so its first
        // calls come in frame 3.
        Assert.DoesNotContain(Probe.Events, e => e.StartsWith("MainThing"));

        Probe.Events.Clear();
        host.RunFrame();
        // Frame 3 goes on to log per-frame calls after these, so only the first three are
        // compared.
        Assert.Equal(new[] { "MainThing.Awake", "MainThing.OnEnable", "MainThing.Start" }, Probe.Events.Where(e => e.StartsWith("MainThing")).Take(3));
        Assert.NotNull(SceneObject.Find("MainThing"));
        Assert.NotNull(SceneObject.Find("Keeper/KeeperChild"));
    }

    [Fact]
    public void LoadScene_TwiceInOneFrame_TheLaterWins()
    {
        var host = Probe.Fresh();
        RegisterScenes();
        var loader = new SceneObject("Loader").AddComponent<Loader>();
        loader.Scenes = ["Loading", "Main"];
        int loadsBefore = SceneManager.LoadCount;
        host.RunFrames(3);

        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.Equal(loadsBefore + 1, SceneManager.LoadCount);
        Assert.Null(SceneObject.Find("LoadingThing"));
        Assert.NotNull(SceneObject.Find("MainThing"));
    }

    [Fact]
    public void LoadScene_UnknownName_ThrowsNamingIt()
    {
        Probe.Fresh();
        // The name is checked at the call, not at the end of the frame, so the caller gets the
        // exception.
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("\"Nowhere\"", e.Message);
    }

    [Fact]
    public void Start_FreshHost_DestroysSurvivorsToo()
    {
        var host = Probe.Fresh();
        var keeper = Probe.On("Keeper");
        SceneObject.DontDestroyOnLoad(keeper.SceneObject);
        host.RunFrame();

        // Starting another host clears the world, including objects a scene load would spare.
        Probe.Fresh();

        Assert.False(keeper.IsAlive());
        Assert.Null(SceneObject.Find("Keeper"));
    }
}
