using DashDerby.Engine;

namespace DashDerby;

/// <summary>Writes log lines to the console: information as plain lines, the rest with its level.</summary>
public static class ConsoleLog
{
    public static void Write(LogLevel level, string text)
    {
        switch (level)
        {
            case LogLevel.Info: Console.Out.WriteLine(text); break;
            case LogLevel.Warning: Console.Out.WriteLine("Warning: " + text); break;
            default: Console.Error.WriteLine(level + ": " + text); break;
        }
    }
}
