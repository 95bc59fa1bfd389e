using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Racers;

/// <summary>The real "Main" scene on level 1 in a chosen variant, with helpers to put trigger volumes in a racer's way.</summary>
internal sealed class RaceScene
{
    public GameHost Host { get; }
    public List<string> Lines { get; } = new();
    public Player Runner => A.Player!;

    public RaceScene(int variant = 0)
    {
        Host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f, RemoteValues = new Dictionary<string, int> { ["gameplay"] = variant } });
        Log.Message += (_, text) => Lines.Add(text);
        Host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
    }

    public void Play()
    {
        A.GC.Play();
        Host.RunFrames(2);
    }

    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Time.HeadlessDeltaTime));

    public Bot FirstBot => A.Characters.OfType<Bot>().First();

    /// <summary>A trigger volume with behaviour T around the racer, left in place.</summary>
    public T TriggerAt<T>(Transform racer) where T : MB, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.Transform.Position = racer.Position + new Vector3(0f, 1f, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.5f, 3f, 2.5f);
        return o.AddComponent<T>();
    }

    /// <summary>Puts the trigger around the racer again (it moves with nothing).</summary>
    public static void MoveTo(MB trigger, Transform racer) => trigger.tf.Position = racer.Position + new Vector3(0f, 1f, 0f);

    public static void MoveAway(MB trigger) => trigger.tf.Position = new Vector3(0f, -500f, 0f);

    public BikeIn BikeStretchAt(Transform racer)
    {
        var t = TriggerAt<BikeIn>(racer);
        t.BikePref = ContentLibrary.BikeTemplate;
        return t;
    }

    public BoatIn BoatStretchAt(Transform racer, bool onlyFirst = false)
    {
        var t = TriggerAt<BoatIn>(racer);
        t.BoatPref = ContentLibrary.BoatTemplate;
        t.isDisable = onlyFirst;
        return t;
    }
}
