namespace DashDerby.Engine;

/// <summary>
/// A typeface asset: a TTF file that the renderer loads. <see cref="File"/> is relative to the
/// "Fonts" folder beside the running program (or absolute). Text in the engine carries font sizes
/// in its own units; the renderer rasterises the font once at a large size and scales it.
/// </summary>
public sealed class Font
{
    /// <summary>Creates a font asset for a TTF file.</summary>
    public Font(string name, string file)
    {
        Name = name;
        File = file;
    }

    /// <summary>The display name ("Baloo 2 ExtraBold").</summary>
    public string Name { get; }

    /// <summary>The TTF file, relative to the "Fonts" folder or absolute.</summary>
    public string File { get; }

    /// <summary>The game's bundled display font; texts without a font use it.</summary>
    public static Font Default { get; } = new("Default", DefaultFile);

    /// <summary>The file name of the bundled display font under "Fonts".</summary>
    public const string DefaultFile = "Fredoka-Bold.ttf";

    /// <inheritdoc/>
    public override string ToString() => Name;
}
