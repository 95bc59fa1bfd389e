/*
 * Awake settles the variant number and the road texture, and Start then uses that number to switch
 * the scene's objects, so the order of the two matters. The variant is read once per scene;
 * changing the field after Start has no effect here.
 */
using DashDerby.Engine;

namespace DashDerby.Game;

// Applies the gameplay variant chosen at start-up to this level scene.
public class Testmanager : Singleton<Testmanager>
{
    public int variant;
    public SceneObject[] controllGameObj = [];
    public SceneObject[] bVariantOb = [];
    public Material? road;
    public Texture2D? oldRoadTexture;
    public Texture2D? newRoadTexture;
    public Material? bPlayer;

    protected override void Awake()
    {
        Data.variant.I();
        var gameplay = ABTestManager.Instance.IsAlive() ? ABTestManager.Instance!.Tests.Gameplay : GameplayVariants.Default;
        bool improved = gameplay is GameplayVariants.Improvements or GameplayVariants.SlapAndRun;
        // Any value other than the two improved variants becomes 0, the default.
        variant = improved ? (int)gameplay : 0;
        if (road is not null) road.MainTexture = improved ? newRoadTexture : oldRoadTexture;
    }

    protected override void Start()
    {
        // Hidden first for every variant: Improvements has no case below, so it ends with these
        // off and the control objects untouched.
        foreach (var o in bVariantOb) if (o.IsAlive()) o.SetActive(false);
        switch ((GameplayVariants)variant)
        {
            case GameplayVariants.Default:
                foreach (var o in controllGameObj) if (o.IsAlive()) o.SetActive(false);
                break;
            case GameplayVariants.SlapAndRun:
                foreach (var o in bVariantOb) if (o.IsAlive()) o.SetActive(true);
                var renderer = A.Player?.GetComponentInChildren<MeshRenderer>();
                if (renderer is not null && bPlayer is not null) renderer.SharedMaterial = bPlayer;
                break;
        }
    }
}
