/*
 * Fixes the order of the phases in one frame by having them write lines to Probe.Events and
 * comparing the whole list. The fakes for input, systems and presenter log when the host calls
 * them, while Actor and Newcomer log from their lifecycle calls, a sequence, a tween and the GUI
 * pass. Frame 1 only gets Actor started; what is compared happens in frame 2, which needs the
 * objects, requests and input set up between the two.
 */
using System.Collections;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.Tests.Device;
using Xunit;

namespace DashDerby.Engine.Tests.Behaviours;

public class FrameOrderTests
{
    static void Add(string e) => Probe.Events.Add(e);

    sealed class RecordingInput : IInputSource
    {
        public bool Press;
        public InputState Sample()
        {
            Add("input.Sample");
            return new InputState { Button0 = Press };
        }
        public void ReadTypedText(List<char> typed) { }
    }

    sealed class RecordingSystem : IFrameSystem
    {
        public void BeginFrame() => Add("system.BeginFrame");
        public void FixedStep(float dt) => Add($"system.FixedStep({dt})");
        public void EndFrame() => Add("system.EndFrame");
    }

    sealed class RecordingPresenter(string storePath) : IPresenter
    {
        public void Present(GameHost host)
        {
            // Reading the file here shows whether the store was written before presenting. The key
            // is set in frame 2, so True means that same frame's save came first.
            Add($"present saved={File.Exists(storePath) && File.ReadAllText(storePath).Contains("\"frame\"")}");
            host.RunGuiPass();
        }
    }

    /// <summary>Runs a sequence and a tween from its first frame; on frame 2 destroys itself, asks for a scene and writes the store.</summary>
    sealed class Actor : Probe
    {
        protected internal override void Start()
        {
            base.Start();
            StartCoroutine(Sequence());
            // Ten seconds keep the tween running through frame 2. Add here is Probe's, which
            // prefixes the Id, not the outer static one, hence "A.tween".
            Tween.Number(0f, 1f, 10f, _ => Add("tween"), SceneObject);
        }

        IEnumerator Sequence()
        {
            while (true)
            {
                // The first step ends here during Start, so the first entry comes from frame 2.
                yield return null;
                Add("sequence");
            }
        }

        protected internal override void Update()
        {
            base.Update();
            if (Time.FrameCount != 2) return;
            // All three requests are made in Update but take effect later: the end calls follow
            // EndFrame, then the scene is built, and the store is on disk before Present.
            SceneObject.Destroy(SceneObject);
            SceneManager.LoadScene("Next");
            KeyValueStore.SetInt("frame", 2);
        }
    }

    sealed class Newcomer : Probe
    {
        protected internal override void Awake() => Add($"Awake down={Input.GetMouseButtonDown(0)}");
        protected internal override void OnGUI() => Add("OnGUI");
    }

    [Fact]
    public void RunFrame_EveryPhase_RunsInTheDocumentedOrder()
    {
        using var dir = new TempFolder();
        var store = dir.File("store.json");
        var input = new RecordingInput();
        var host = Probe.Fresh(new HostOptions { Input = input, StorePath = store, SdkDelay = 0f });
        host.AddSystem(new RecordingSystem());
        host.Presenter = new RecordingPresenter(store);
        SceneManager.Register("Next", () => Add("scene.Next built"));
        new SceneObject("A").AddComponent<Actor>().Id = "A";
        host.RunFrame();

        var b = new SceneObject("B").AddComponent<Newcomer>();
        b.Id = "B";
        // B has to outlive the scene load to be there for the GUI pass, which comes last.
        SceneObject.DontDestroyOnLoad(b.SceneObject);
        PublisherSdk.Api.AddReadyListener(() => Add("sdk.Ready"));
        PublisherSdk.Api.Initialize();
        input.Press = true;
        Probe.Events.Clear();
        host.RunFrame(); // 2/60 s in all: this frame runs the first fixed step

        Assert.Equal(new[]
        {
            "input.Sample",
            "sdk.Ready",
            "system.BeginFrame",
            "B.Awake down=True", "B.OnEnable", "B.Start",
            "A.FixedUpdate", "B.FixedUpdate", "system.FixedStep(0.02)",
            "A.Update", "B.Update",
            "A.sequence",
            "A.tween",
            "A.LateUpdate", "B.LateUpdate",
            "system.EndFrame",
            "A.OnDisable", "A.OnDestroy",
            "scene.Next built",
            "present saved=True",
            "B.OnGUI",
        }, Probe.Events);
    }
}
