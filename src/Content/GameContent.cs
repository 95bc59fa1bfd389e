using DashDerby.Content.Scenes;
using DashDerby.Engine;

namespace DashDerby.Content;

/// <summary>Registers the game's scenes and resources with the engine.</summary>
public static class GameContent
{
    static readonly (string Name, Action Build)[] Scenes =
    [
        (LoadingScene.Name, LoadingScene.Build),
        (MainScene.Name, MainScene.Build),
        (MeshGalleryScene.Name, MeshGalleryScene.Build),
        (PrototypesScene.Name, PrototypesScene.Build),
        (HazardGalleryScene.Name, HazardGalleryScene.Build),
    ];

    /// <summary>Whether the game has a scene of that name; registers nothing.</summary>
    public static bool HasScene(string name) => Array.Exists(Scenes, s => s.Name == name);

    /// <summary>Registers every scene and resource. The boot code calls it once per start.</summary>
    public static void Register()
    {
        foreach (var (name, build) in Scenes) SceneManager.Register(name, build);
        ContentLibrary.Register();
    }
}
