using DashDerby.Engine;

namespace DashDerby.Game;

// A UI element that takes its look from a shared skin, when it is created and again whenever the
// skin in force changes.
public class FlexibleUI : MB
{
    public FlexibleUIData? skinData;

    protected override void Awake() => OnSkinUI();

    public virtual void OnSkinUI() { }

    // Re-skins every skinned element in the scene, inactive ones included.
    public static void ApplyAll(FlexibleUIData skin)
    {
        foreach (var element in SceneObject.FindObjectsOfType<FlexibleUI>(includeInactive: true))
        {
            element.skinData = skin;
            element.OnSkinUI();
        }
    }
}
