/*
 * Fills the fields of an ABTests object from the publisher SDK's remote configuration. Awake keeps
 * the first manager alive across scene loads and destroys later duplicates; LoadTests, reached
 * through Initialize, then walks the public fields by reflection, so a new enum field there needs
 * no code here.
 */
using System.Reflection;
using DashDerby.Engine;

namespace DashDerby.Game;

// Reads the remote test values once, when the SDK is ready, and keeps them for the whole run.
public class ABTestManager : MB
{
    public static ABTestManager? Instance;
    public ABTests Tests = new();

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.Destroy(go);
            return;
        }
        Instance = this;
        SceneObject.DontDestroyOnLoad(go);
    }

    public void Initialize() => LoadTests();

    public void LoadTests()
    {
        Log.Info("AB Tests ============ start");
        var sdk = PublisherSdk.Api;
        foreach (var field in typeof(ABTests).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            int remote = sdk.GetRemoteConfigValue(field.Name.ToLowerInvariant(), 0);
            // IsEnum is tested first because Enum.IsDefined throws for other types. An undefined
            // number leaves the field's default standing.
            if (field.FieldType.IsEnum && Enum.IsDefined(field.FieldType, remote))
                field.SetValue(Tests, Enum.ToObject(field.FieldType, remote));
            Log.Info(field.Name + ": remoteVal: " + remote + " -> " + field.GetValue(Tests));
        }
        Log.Info("AB Tests ============ end");
    }
}
