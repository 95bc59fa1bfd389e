using DashDerby.Engine.Hosting;

namespace DashDerby.Engine.Tests.Behaviours;

/// <summary>A behaviour that writes every lifecycle call it gets to <see cref="Events"/> as "Id.Call".</summary>
public class Probe : Behaviour
{
    /// <summary>Every call of every probe since the last <see cref="Fresh"/>, in order.</summary>
    public static readonly List<string> Events = new();

    public string Id = "P";

    /// <summary>Starts a fresh host with an empty event list.</summary>
    public static GameHost Fresh(HostOptions? options = null)
    {
        var host = GameHost.Start(options ?? new HostOptions());
        Events.Clear(); // after the reset, which destroys the last test's objects with their calls
        return host;
    }

    /// <summary>A new live object named <paramref name="id"/> with a probe of that id.</summary>
    public static Probe On(string id, Transform? parent = null)
    {
        var probe = new SceneObject(id, parent).AddComponent<Probe>();
        probe.Id = id;
        return probe;
    }

    protected void Add(string call) => Events.Add(Id + "." + call);

    protected internal override void Awake() => Add("Awake");
    protected internal override void OnEnable() => Add("OnEnable");
    protected internal override void Start() => Add("Start");
    protected internal override void FixedUpdate() => Add("FixedUpdate");
    protected internal override void Update() => Add("Update");
    protected internal override void LateUpdate() => Add("LateUpdate");
    protected internal override void OnDisable() => Add("OnDisable");
    protected internal override void OnDestroy() => Add("OnDestroy");
}
