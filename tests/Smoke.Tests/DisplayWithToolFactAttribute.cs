namespace DashDerby.Smoke.Tests;

/// <summary>A window test that also drives a command-line tool: skipped, with the reason, when the tool is not on the path.</summary>
public sealed class DisplayWithToolFactAttribute : DisplayFactAttribute
{
    public DisplayWithToolFactAttribute(string tool)
    {
        if (Skip is null && !OnPath(tool)) Skip = $"Skipped: {tool} is not installed.";
    }

    static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, name)));
}
