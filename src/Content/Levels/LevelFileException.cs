namespace DashDerby.Content.Levels;

/// <summary>A level file that cannot be played; the message names the file, the item and the field.</summary>
public sealed class LevelFileException : Exception
{
    public LevelFileException(string message, Exception? inner = null) : base(message, inner) { }
}
