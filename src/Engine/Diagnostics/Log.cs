namespace DashDerby.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Plain information.</summary>
    Info,
    /// <summary>Something unexpected that the game handled.</summary>
    Warning,
    /// <summary>Something failed.</summary>
    Error,
    /// <summary>An exception was caught.</summary>
    Exception,
}

/// <summary>The engine's log. Lines go to every listener, synchronously, on the calling thread.</summary>
public static class Log
{
    /// <summary>Raised for every line with its level and text.</summary>
    public static event Action<LogLevel, string>? Message;

    /// <summary>Writes an information line.</summary>
    public static void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Writes an error line.</summary>
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes an exception with its type, message and stack.</summary>
    public static void Exception(Exception e) => Write(LogLevel.Exception, e.ToString());

    static void Write(LogLevel level, string text) => Message?.Invoke(level, text);

    /// <summary>Removes every listener (hosts call it when they start).</summary>
    public static void ClearListeners() => Message = null;
}
