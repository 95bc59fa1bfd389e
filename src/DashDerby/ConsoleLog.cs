using DashDerby.Engine;

namespace DashDerby;

/// <summary>Writes log lines: information as plain lines on the output, warnings marked, errors on the error stream.</summary>
public sealed class ConsoleLog(TextWriter output, TextWriter errors)
{
    public void Write(LogLevel level, string text)
    {
        switch (level)
        {
            case LogLevel.Info: output.WriteLine(text); break;
            case LogLevel.Warning: output.WriteLine("Warning: " + text); break;
            default: errors.WriteLine(level + ": " + text); break;
        }
    }
}
