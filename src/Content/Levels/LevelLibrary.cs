using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>
/// The level templates from the Levels/*.json files beside the program, in the order of their
/// numbers (<see cref="LevelFileOrder"/>), read and built once per process. A file that fails its checks is logged with its message
/// and left out, so the other levels still play.
/// </summary>
internal static class LevelLibrary
{
    static List<SceneObject>? _templates;
    static readonly List<string> _errors = new();

    /// <summary>The folder the level files are read from.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Levels");

    public static IReadOnlyList<SceneObject> Templates => _templates ??= Load();

    /// <summary>The messages of the files that were left out.</summary>
    public static IReadOnlyList<string> Errors
    {
        get
        {
            _ = Templates;
            return _errors;
        }
    }

    static List<SceneObject> Load()
    {
        var list = new List<SceneObject>();
        if (!Directory.Exists(Folder))
        {
            _errors.Add($"Levels: no level folder at {Folder}");
            return list;
        }
        var files = Directory.GetFiles(Folder, "*.json");
        Array.Sort(files, (a, b) => LevelFileOrder.Instance.Compare(Path.GetFileName(a), Path.GetFileName(b)));
        foreach (var path in files)
        {
            string name = "Levels/" + Path.GetFileName(path);
            try
            {
                list.Add(LevelBuilder.Build(LevelFileReader.Read(name, File.ReadAllText(path))));
            }
            catch (LevelFileException e)
            {
                _errors.Add(e.Message);
            }
            catch (IOException e)
            {
                _errors.Add($"{name}: cannot be read ({e.Message})");
            }
        }
        return list;
    }

    /// <summary>Writes the messages of the files left out to the log (once per start of the game).</summary>
    public static void ReportErrors()
    {
        foreach (var e in Errors) Log.Error(e);
    }
}
