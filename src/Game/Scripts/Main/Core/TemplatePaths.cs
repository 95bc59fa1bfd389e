namespace DashDerby.Game;

// Resource paths the game loads and the content registers; both sides use these names.
public static class TemplatePaths
{
    /// <summary>The computer racer template.</summary>
    public const string Bot = "Main/Bot";
    /// <summary>The floating name that follows a racer.</summary>
    public const string FollowName = "Main/FollowName";
    /// <summary>The short-lived tinted burst <c>Crt.Effect</c> copies.</summary>
    public const string Effect = "Main/Effect";
    /// <summary>Folder of the bots' skin textures.</summary>
    public const string Skins = "Skins";
    /// <summary>Folder of the shop's building templates.</summary>
    public const string Shop = "Shop";

    /// <summary>The path of one skin texture in <see cref="Skins"/>.</summary>
    public static string Skin(string name) => Skins + "/" + name;
}
