using DashDerby.Game;
using DashDerby.Engine;

namespace DashDerby.Content.Looks;

/// <summary>The racer skins: eight for the computer racers (the "Skins" resources) and the runner's own.</summary>
internal static class Skins
{
    static readonly Color Light = new(1f, 0.84f, 0.7f), Tan = new(0.9f, 0.68f, 0.5f), Deep = new(0.58f, 0.4f, 0.28f);
    static readonly Color Brown = new(0.3f, 0.18f, 0.08f), Blonde = new(0.95f, 0.8f, 0.35f), Black = new(0.1f, 0.08f, 0.08f), Ginger = new(0.8f, 0.35f, 0.12f);

    static readonly (string Name, SkinColors Colors)[] BotSkins =
    [
        ("Cherry", new(Light, new(0.95f, 0.25f, 0.25f), Color.White, new(0.15f, 0.2f, 0.4f), Color.White, Brown)),
        ("Sunny", new(Tan, new(1f, 0.82f, 0.15f), new(1f, 0.5f, 0.1f), new(0.2f, 0.2f, 0.25f), new(0.9f, 0.2f, 0.2f), Black)),
        ("Mint", new(Deep, new(0.3f, 0.85f, 0.55f), Color.White, new(0.95f, 0.95f, 0.95f), new(0.2f, 0.5f, 0.9f), Black)),
        ("Grape", new(Light, new(0.6f, 0.35f, 0.9f), new(1f, 0.85f, 0.3f), new(0.2f, 0.15f, 0.35f), Color.White, Blonde)),
        ("Tangerine", new(Tan, new(1f, 0.55f, 0.15f), Color.White, new(0.1f, 0.35f, 0.6f), new(0.15f, 0.15f, 0.15f), Ginger)),
        ("Bubblegum", new(Light, new(1f, 0.5f, 0.75f), Color.White, new(0.35f, 0.8f, 0.95f), Color.White, Brown)),
        ("Ocean", new(Deep, new(0.1f, 0.65f, 0.75f), new(0.95f, 0.95f, 0.4f), new(0.1f, 0.15f, 0.2f), new(1f, 0.6f, 0.1f), Black)),
        ("Lime", new(Tan, new(0.65f, 0.9f, 0.2f), new(0.15f, 0.4f, 0.15f), new(0.35f, 0.25f, 0.2f), Color.White, Blonde)),
    ];

    static Texture2D[]? _bot;
    static Texture2D? _runner, _runnerSlap, _police;

    /// <summary>The computer racers' skins, made once.</summary>
    public static IReadOnlyList<Texture2D> Bot => _bot ??= Array.ConvertAll(BotSkins, s => SkinAtlas.Paint(s.Name, s.Colors));

    /// <summary>The runner: a blue shirt with a white stripe, so the player finds it in the crowd.</summary>
    public static Texture2D Runner => _runner ??= SkinAtlas.Paint("Runner",
        new(Light, new(0.15f, 0.45f, 1f), Color.White, new(0.1f, 0.12f, 0.3f), new(1f, 0.85f, 0.1f), Brown));

    /// <summary>The runner in the slap variant: a gold shirt and red shoes, apart from the bots, who all keep the template's red look there.</summary>
    public static Texture2D RunnerSlap => _runnerSlap ??= SkinAtlas.Paint("RunnerSlap",
        new(Light, new(1f, 0.78f, 0.12f), new(0.1f, 0.1f, 0.1f), new(0.1f, 0.1f, 0.1f), new(0.9f, 0.15f, 0.15f), Brown));

    /// <summary>The police chaser: a navy uniform with a white stripe and black boots.</summary>
    public static Texture2D Police => _police ??= SkinAtlas.Paint("Police",
        new(Tan, new(0.1f, 0.16f, 0.42f), Color.White, new(0.08f, 0.1f, 0.25f), new(0.05f, 0.05f, 0.06f), Black));

    /// <summary>Resource paths "Skins/&lt;name&gt;" for the bots' skins.</summary>
    public static void Register()
    {
        var skins = Bot;
        for (int i = 0; i < skins.Count; i++) Resources.Register(TemplatePaths.Skin(skins[i].Name), skins[i]);
    }
}
