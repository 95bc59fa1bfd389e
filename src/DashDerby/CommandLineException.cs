namespace DashDerby;

/// <summary>A command line the game cannot run with; its message is one line for the user.</summary>
public sealed class CommandLineException(string message) : Exception(message);
