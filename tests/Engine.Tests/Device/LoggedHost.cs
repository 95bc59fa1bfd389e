using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Engine.Tests.Device;

/// <summary>Starts a host on the store file and collects warnings and errors.</summary>
internal sealed class LoggedHost : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = new();
    public readonly GameHost Host;

    public LoggedHost(string storePath)
    {
        Log.Message += Listen;
        Host = GameHost.Start(new HostOptions { StorePath = storePath });
    }

    void Listen(LogLevel level, string text)
    {
        if (level != LogLevel.Info) Lines.Add((level, text));
    }

    /// <summary>The one line of <paramref name="level"/>.</summary>
    public string Only(LogLevel level) => Assert.Single(Lines, l => l.Level == level).Text;

    public void Dispose() => Log.Message -= Listen;
}
