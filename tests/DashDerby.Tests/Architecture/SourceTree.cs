/*
 * Finds the checkout on disk and lists what each layer under src uses, as (layer, used, where)
 * tuples that LayerRules.Violations can judge. ProjectReferences reads the project files and
 * follows references through other projects; NamespaceUses searches the source text line by line.
 * Both are iterators, so files are read only while a caller enumerates them.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace DashDerby.Tests.Architecture;

/// <summary>The project references and namespace uses of the src projects, read from the checkout.</summary>
internal static partial class SourceTree
{
    public static string Root
    {
        get
        {
            // Climbs from the folder of the test binaries to the first one holding DashDerby.sln.
            // Parent is null above the drive's root, which ends the loop and leads to the
            // exception.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "DashDerby.sln"))) dir = dir.Parent;
            return dir?.FullName ?? throw new DirectoryNotFoundException("no DashDerby.sln above " + AppContext.BaseDirectory);
        }
    }

    static string Src => Path.Combine(Root, "src");

    /// <summary>Each project's layer name: src/Engine is "Engine", src/DashDerby is "DashDerby".</summary>
    public static IEnumerable<string> Layers => Directory.GetDirectories(Src).Select(Path.GetFileName).Where(n => LayerRules.MaySee.ContainsKey(n!))!;

    /// <summary>Every layer a project sees through its references, directly or through another project.</summary>
    public static IEnumerable<(string Layer, string Uses, string Where)> ProjectReferences()
    {
        foreach (var layer in Layers)
        {
            var seen = new HashSet<string>();
            // Walks the references with a stack: if Content references Game and Game references
            // Engine, Content yields both. A name popped before is skipped, so shared or circular
            // references end too.
            var todo = new Stack<string>(DirectReferences(layer));
            while (todo.Count > 0)
            {
                var next = todo.Pop();
                if (!seen.Add(next)) continue;
                foreach (var r in DirectReferences(next)) todo.Push(r);
            }
            foreach (var s in seen) yield return (layer, s, $"src/{layer}/*.csproj");
            // Packages count for the project that names them, not for those that reference it;
            // otherwise Game would be charged with Engine's Jitter2. The dash becomes an
            // underscore so that Raylib-cs matches the name in MaySee.
            foreach (var p in PackageReferences(layer)) yield return (layer, p.Replace('-', '_'), $"src/{layer}/*.csproj");
        }
    }

    /// <summary>Every layer namespace or wrapped library a project's source files name.</summary>
    public static IEnumerable<(string Layer, string Uses, string Where)> NamespaceUses()
    {
        foreach (var layer in Layers)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Src, layer), "*.cs", SearchOption.AllDirectories))
            {
                // Files under obj come from the build, not from the source.
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
                var lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                {
                    var code = lines[i].TrimStart();
                    // Skips whole-line comments, doc comments included; a name in a comment after
                    // code still counts.
                    if (code.StartsWith("//", StringComparison.Ordinal)) continue;
                    foreach (Match m in NamespaceUse().Matches(code))
                        yield return (layer, m.Groups["used"].Value, $"{Path.GetRelativePath(Root, file)}:{i + 1}");
                }
            }
    }

    /// <summary>
    /// "DashDerby.Engine.csproj" becomes "Engine", while "DashDerby.csproj" has no dot after the
    /// name once its extension is off and stays "DashDerby".
    /// </summary>
    static IEnumerable<string> DirectReferences(string layer) =>
        Project(layer).Descendants("ProjectReference").Select(r => Path.GetFileNameWithoutExtension(r.Attribute("Include")!.Value).Replace("DashDerby.", ""));

    /// <summary>
    /// Other packages are left out, since the layer rules speak only of these two.
    /// </summary>
    static IEnumerable<string> PackageReferences(string layer) =>
        Project(layer).Descendants("PackageReference").Select(r => r.Attribute("Include")!.Value).Where(p => p is "Jitter2" or "Raylib-cs");

    /// <summary>
    /// Single demands exactly one project file per layer folder and throws on none or several.
    /// </summary>
    static XDocument Project(string layer) => XDocument.Load(Directory.GetFiles(Path.Combine(Src, layer), "*.csproj").Single());

    // "DashDerby.Game" in a using, a namespace or a qualified name; the libraries by their namespaces.
    [GeneratedRegex(@"\bDashDerby\.(?<used>Engine|Render|Game|Content)\b|\b(?<used>Raylib_cs|Jitter2)\b")]
    private static partial Regex NamespaceUse();
}
