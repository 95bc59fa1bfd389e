using DashDerby.Engine;

namespace DashDerby.Game;

public partial class Bot
{
    // The animator of the body model now shown (the loader may have switched models).
    public void GetsCom() => animator = GetComponentInChildren<Animator>();

    // A random skin on the body and, on the second body model, a random hair colour.
    void ChangeMats()
    {
        var body = GetComponentInChildren<SkinnedMeshRenderer>();
        if (body is not null && textures.Length > 0)
        {
            body.SharedMaterial = new Material(body.SharedMaterial?.Shader ?? "Standard")
            {
                MainTexture = textures[RandomSource.Range(0, textures.Length)],
            };
        }
        if (!SecondModelShown() || rndColorHair.Length == 0) return;
        var hair = FirstHairRenderer();
        if (hair is not null) hair.Material.Color = rndColorHair[RandomSource.Range(0, rndColorHair.Length)];
    }

    bool SecondModelShown()
    {
        if (tf.ChildCount == 0) return false;
        var root = tf.GetChild(0);
        return root.ChildCount > 1 && root.GetChild(1).SceneObject.ActiveSelf;
    }

    // The first plain mesh renderer among the children (skinned ones are bodies).
    MeshRenderer? FirstHairRenderer()
    {
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
            if (r is not SkinnedMeshRenderer) return r;
        return null;
    }
}
