using DashDerby.Content.Levels;
using DashDerby.Content.Looks;
using DashDerby.Content.Templates;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content;

/// <summary>
/// The level scene's assets: the racer skins under "Skins", the bot template "Main/Bot", the
/// floating name "Main/FollowName", the tinted burst "Main/Effect", the start's buildings under
/// "Shop", and the level templates. Templates are built once per
/// process (they live outside any scene); the resource paths are registered at every start.
/// </summary>
public static class ContentLibrary
{
    static Bot? _bot;
    static SceneObject? _followName;
    static Police? _police;
    static SceneObject? _bike, _boat, _jet;
    static SceneObject? _effect;

    internal static Bot BotTemplate => _bot ??= Templates.BotTemplate.Build();

    internal static Police PoliceTemplate => _police ??= Templates.PoliceTemplate.Build();

    internal static SceneObject BikeTemplate => _bike ??= VehicleTemplates.Bike();

    internal static SceneObject BoatTemplate => _boat ??= VehicleTemplates.Boat();

    /// <summary>The jet a flying racer carries, and the model on a jet pick-up.</summary>
    internal static SceneObject JetModel => _jet ??= Effects.Jet();

    internal static SceneObject FollowName => _followName ??= Templates.FollowNameTemplate.Build();

    internal static SceneObject Effect => _effect ??= Effects.TintedBurst();

    static IReadOnlyList<SceneObject>? _levels;
    static List<SceneObject>? _shops;

    internal static IReadOnlyList<SceneObject> Shops => _shops ??= Templates.Hazards.ShopBuildings.Build().ToList();

    /// <summary>The level templates in level order, their roads sharing one material.</summary>
    public static IReadOnlyList<SceneObject> Levels => _levels ??= LevelLibrary.Templates;

    /// <summary>Whether at least one level file was read and built: without one there is no race to run.</summary>
    public static bool HasPlayableLevel => Levels.Count > 0;

    public static void Register()
    {
        Skins.Register();
        Resources.Register(TemplatePaths.Bot, BotTemplate.SceneObject);
        Resources.Register(TemplatePaths.FollowName, FollowName);
        Resources.Register(TemplatePaths.Effect, Effect);
        foreach (var shop in Shops) Resources.Register(TemplatePaths.Shop + "/" + shop.Name, shop);
        LevelLibrary.ReportErrors();
    }
}
