using System.Collections;
using System.Globalization;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// A booster pad in the left or right lane with arrows scrolling along it. The runner that runs
// over it gains power speed levels smoothly, at most to just under the top level.
public class SpeedBooster : MB
{
    public const float MaxTarget = 39.9f;
    public const float GainPerSecond = 15f;
    public static readonly Vector3 LeftLane = new(-2.9f, -1f, 0f);
    public static readonly Vector3 RightLane = new(2.9f, -1f, 0f);

    public Starting starting = Starting.Auto;
    public BoosterType boostType = BoosterType.Left;
    public float power = 5f;
    public MeshRenderer? meshR;

    protected override void Awake()
    {
        go.Name = Tags.SpeedBooster;
        if (starting == Starting.Auto) boostType = (BoosterType)RandomSource.Range(0, 3);
    }

    protected override void Update()
    {
        if (boostType == BoosterType.Left) tf.LocalPosition = LeftLane;
        else if (boostType == BoosterType.Right) tf.LocalPosition = RightLane;
        if (meshR is null || meshR.MaterialCount < 2) return;
        var arrows = meshR.Materials[1];
        arrows.MainTextureOffset = new Vector2(0f, arrows.MainTextureOffset.Y - DT);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name != Tags.Player) return;
        var runner = other.GetComponentInParent<Player>();
        if (runner is null) return;
        Log.Info("Speed:" + Text(power));
        A.Sound(SoundEvent.Booster);
        StartCoroutine(SmoothGain(runner));
    }

    // The target is fixed at entry; the gain stops once the runner is there, however it got there.
    IEnumerator SmoothGain(Player runner)
    {
        float target = Math.Clamp(runner.curSpeed + power, 0f, MaxTarget);
        Log.Info(Text(power) + " value" + Text(runner.curSpeed) + " curSpeed" + Text(target) + " addedSpeed");
        string step = Text(target) + " addedSpeed";
        while (runner.IsAlive() && runner.curSpeed < target)
        {
            runner.curSpeed = Move.Towards(runner.curSpeed, target, GainPerSecond * DT);
            Log.Info(step);
            yield return null;
        }
    }

    static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
