namespace DashDerby.Tests.Architecture;

/// <summary>
/// Which layer may see which: Engine ← Render; Engine ← Game ← Content ← DashDerby. A layer sees
/// the layers it references and what they see; the physics and drawing libraries belong to
/// the layers that wrap them.
/// </summary>
internal static class LayerRules
{
    public static readonly IReadOnlyDictionary<string, string[]> MaySee = new Dictionary<string, string[]>
    {
        ["Engine"] = ["Jitter2"],
        ["Render"] = ["Engine", "Raylib_cs"],
        ["Game"] = ["Engine"],
        ["Content"] = ["Game", "Engine"],
        ["DashDerby"] = ["Content", "Game", "Render", "Engine", "Raylib_cs"],
    };

    /// <summary>
    /// One line per use that runs against the rules: "<paramref name="kind"/>: Engine uses Game (where)".
    /// <paramref name="uses"/> holds, per layer, what it uses and where.
    /// </summary>
    public static List<string> Violations(string kind, IEnumerable<(string Layer, string Uses, string Where)> uses)
    {
        var found = new List<string>();
        foreach (var (layer, used, where) in uses)
            if (used != layer && !MaySee[layer].Contains(used))
                found.Add($"{kind}: {layer} uses {used} ({where})");
        return found;
    }
}
