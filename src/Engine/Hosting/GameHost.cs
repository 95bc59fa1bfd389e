namespace DashDerby.Engine.Hosting;

/// <summary>
/// Owns the frame loop. <see cref="Start"/> resets the whole process-wide engine state (every
/// object, survivors included, the clock, the random seed, input, the store, the SDK, the sound history) and
/// returns the new host; <see cref="RunFrame"/> runs one frame:
/// <list type="number">
/// <item>input is sampled; creation and first-frame calls;</item>
/// <item>fixed steps of 0.02 s of scaled time: per-step calls, physics, contact calls;</item>
/// <item>per-frame calls, timed sequences and tweens, late per-frame calls;</item>
/// <item>destroyed objects are removed; a requested scene load happens; the store is written;</item>
/// <item>the presenter draws.</item>
/// </list>
/// </summary>
public sealed class GameHost
{
    /// <summary>At most this many fixed steps run in one frame; the rest of a long frame is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    readonly List<IFrameSystem> _systems = new();

    GameHost() { }

    /// <summary>The running host, or null before the first <see cref="Start"/>.</summary>
    public static GameHost? Current { get; private set; }

    /// <summary>Draws frames; null for headless hosts.</summary>
    public IPresenter? Presenter { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the outer loop stops.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised when a new host is started, after the reset and before any scene loads; engine systems attach themselves here.</summary>
    public static event Action<GameHost>? Started;

    /// <summary>Starts a fresh host with <paramref name="options"/>.</summary>
    public static GameHost Start(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Current?.ShutdownSystems();
        SceneWorld.Reset();
        Time.Reset();
        Input.Reset();
        if (options.Input is not null) Input.Source = options.Input;
        RandomSource.Seed(options.Seed);
        SceneManager.Reset();
        Vibration.Reset();
        Audio.AudioService.Reset();
        WindowSettings.Reset();
        DebugDraw.Reset();
        KeyValueStore.Open(options.StorePath);
        PublisherSdk.Reset();
        var sdk = PublisherSdk.Api;
        sdk.ReadyDelay = options.SdkDelay;
        sdk.Offline = options.SdkOffline;
        sdk.EventsPath = options.EventsPath ?? (options.StorePath is null ? null
            : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(options.StorePath))!, "events.jsonl"));
        foreach (var (key, value) in options.RemoteValues) sdk.SetRemoteValue(key, value);
        var host = new GameHost();
        Current = host;
        Started?.Invoke(host);
        return host;
    }

    /// <summary>Adds a system that runs inside the frame.</summary>
    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    /// <summary>The first added system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds (default: the headless 1/60 s).</summary>
    public void RunFrame(float unscaledDelta = Time.HeadlessDeltaTime)
    {
        var world = SceneWorld.Current;
        Time.BeginFrame(unscaledDelta);
        Input.Sample();
        PublisherSdk.Api.Tick(Time.UnscaledDeltaTime);
        foreach (var s in _systems) s.BeginFrame();
        world.RunCreationCalls();

        int steps = 0;
        while (Time.FixedAccumulator >= Time.FixedDeltaTime - 1e-6f)
        {
            Time.FixedAccumulator -= Time.FixedDeltaTime;
            if (++steps > MaxFixedStepsPerFrame) continue;
            Time.InFixedStep = true;
            try
            {
                world.RunFixedUpdate();
                foreach (var s in _systems) s.FixedStep(Time.FixedDeltaTime);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }

        world.RunUpdate();
        foreach (var s in _systems) s.EndFrame();
        world.RunDestroys(Time.DeltaTime);
        SceneManager.RunPendingLoad();
        KeyValueStore.Save();

        Presenter?.Present(this);
        // Expiring lines costs an allocation, so frames without debug lines skip it.
        if (DebugDraw.Current.Count > 0) DebugDraw.EndFrame();
        FrameEnded?.Invoke();
    }

    /// <summary>Raised at the very end of every frame, after it was presented.</summary>
    public event Action? FrameEnded;

    /// <summary>Runs <paramref name="count"/> headless frames.</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !QuitRequested; i++) RunFrame();
    }

    /// <summary>The overlay pass; presenters call it while drawing the overlay.</summary>
    public void RunGuiPass() => SceneWorld.Current.RunGuiPass();

    /// <summary>Quits: every behaviour hears the application quit, the store is written, the loop stops.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        SceneWorld.Current.RunApplicationQuit();
        KeyValueStore.Save();
        ShutdownSystems();
    }

    void ShutdownSystems()
    {
        foreach (var s in _systems) s.Shutdown();
        _systems.Clear();
    }
}
