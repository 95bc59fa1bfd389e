using DashDerby.Content.Scenes;
using DashDerby.Engine;

namespace DashDerby.Content;

/// <summary>Registers the game's scenes and resources with the engine.</summary>
public static class GameContent
{
    public static void Register()
    {
        SceneManager.Register(LoadingScene.Name, LoadingScene.Build);
        SceneManager.Register(MainScene.Name, MainScene.Build);
        ContentLibrary.Register();
        SceneManager.Register(MeshGalleryScene.Name, MeshGalleryScene.Build);
    }
}
