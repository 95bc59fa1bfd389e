using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;

namespace DashDerby.Content.Tests.Scenes;

// Boots the game into the real "Main" scene on a level, before or just after PLAY.
internal static class MainBoot
{
    public static GameHost Start(int level, IInputSource? input = null)
    {
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f, Input = input });
        Data.Level.Set(level);
        host.RunFrames(20);
        return host;
    }

    public static GameHost Racing(int level, IInputSource? input = null)
    {
        var host = Start(level, input);
        A.GC.Play();
        host.RunFrames(2);
        return host;
    }
}
