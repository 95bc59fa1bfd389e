using System.Collections.Concurrent;
using System.Diagnostics;

namespace DashDerby.Tests.Endurance;

/// <summary>The real game executable (built with this test project) running in its own process, its standard output read line by line.</summary>
internal sealed class GameProcess : IDisposable
{
    readonly Process _process;
    readonly BlockingCollection<string> _lines = new();

    public GameProcess(params string[] args) : this(Executable, args) { }

    public GameProcess(string executable, string[] args)
    {
        var start = new ProcessStartInfo(executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) _lines.CompleteAdding();
            else _lines.Add(e.Data);
        };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) Errors.Add(e.Data); };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "DashDerby.exe" : "DashDerby");

    public ConcurrentBag<string> Errors { get; } = new();

    /// <summary>The next line of output, or null when none came within <paramref name="wait"/> or the output ended.</summary>
    public string? NextLine(TimeSpan wait) => _lines.TryTake(out var line, wait) ? line : null;

    public bool OutputEnded => _lines.IsCompleted;

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>Kills the process at once (SIGKILL on Linux and macOS: no quit handler, no last save) and waits until it is gone.</summary>
    public void Kill()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Every line still to come, up to the end of the output.</summary>
    public IEnumerable<string> RemainingLines()
    {
        _process.WaitForExit();
        foreach (var line in _lines.GetConsumingEnumerable()) yield return line;
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
