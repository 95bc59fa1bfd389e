/*
 * Two paths race to LoadMainScene: the SDK's ready callback and the timer in Update. The
 * mainSceneLoaded flag lets the first one load the scene and turns the later one away.
 */
using DashDerby.Engine;

namespace DashDerby.Game;

// Starts the publisher SDK and moves on to "Main" when it is ready, or after 4 s without it.
public class Initializer : MB
{
    const float TimeOut = 4f;
    public float SecondsToWait = 4f;
    public float timer;
    public bool mainSceneLoaded;

    protected override void Awake()
    {
        // Registered ahead of Initialize, so a ready call raised during it still arrives.
        PublisherSdk.Api.AddReadyListener(OnZephraneOrlenthReady);
        PublisherSdk.Api.Initialize();
    }

    protected override void Update()
    {
        timer += DT;
        if (timer < TimeOut) return;
        Log.Info("Orlenth time out. ");
        LoadMainScene();
    }

    public void OnZephraneOrlenthReady()
    {
        Log.Info("Orlenth ready. ");
        ABTestManager.Instance?.LoadTests();
        LoadMainScene();
        // Stops Update, so the timer cannot run out later.
        Enabled = false;
    }

    public void LoadMainScene()
    {
        if (mainSceneLoaded) return;
        SceneManager.LoadScene("Main");
        mainSceneLoaded = true;
    }

    protected override void OnDestroy() => PublisherSdk.Api.RemoveReadyListener(OnZephraneOrlenthReady);
}
