using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>
/// The level templates from the Levels/*.json files beside the program, in the order of their
/// numbers (<see cref="LevelFileOrder"/>), read once per process. Every file is read and checked
/// at start; a level's objects are only built when it is first played, so the menu comes up
/// without building a dozen tracks. A file that fails its checks, or cannot be read, is logged
/// with its message and left out, so the other levels still play; with none left, that is an error of its own.
/// </summary>
internal static class LevelLibrary
{
    static List<SceneObject>? _templates;
    static readonly List<string> _errors = new();

    /// <summary>The folder the level files are read from.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Levels");

    public static IReadOnlyList<SceneObject> Templates => _templates ??= Load(Folder, File.ReadAllText, _errors);

    /// <summary>The messages of the files that were left out.</summary>
    public static IReadOnlyList<string> Errors
    {
        get
        {
            _ = Templates;
            return _errors;
        }
    }

    /// <summary>Reads and checks the level files in <paramref name="folder"/> with <paramref name="readText"/>; the messages of the files left out go to <paramref name="errors"/>.</summary>
    internal static List<SceneObject> Load(string folder, Func<string, string> readText, List<string> errors)
    {
        var list = new List<SceneObject>();
        if (!Directory.Exists(folder))
        {
            errors.Add($"Levels: no level folder at {folder}; there is no playable level");
            return list;
        }
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, (a, b) => LevelFileOrder.Instance.Compare(Path.GetFileName(a), Path.GetFileName(b)));
        foreach (var path in files)
        {
            string name = "Levels/" + Path.GetFileName(path);
            try
            {
                list.Add(LevelBuilder.Deferred(LevelFileReader.Read(name, readText(path))));
            }
            catch (LevelFileException e)
            {
                errors.Add(e.Message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.Add($"{name}: cannot be read ({e.Message})");
            }
        }
        if (list.Count == 0) errors.Add($"Levels: no playable level in {folder}");
        return list;
    }

    /// <summary>Writes the messages of the files left out to the log (once per start of the game).</summary>
    public static void ReportErrors()
    {
        foreach (var e in Errors) Log.Error(e);
    }
}
