using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The runner's speed as a number and a needle between two angles.
public class Speedometer : MB
{
    public float maxSpeed = 40;
    public float minSpeedArrowAngle;
    public float maxSpeedArrowAngle;
    public Text? speedLabel;
    public Transform? arrow;
    public float speed;
    public Player? player;

    /// <summary>
    /// No real speed truncates to this, so the first playing frame writes the label even at 0.
    /// </summary>
    int _shownWhole = int.MinValue;

    protected override void Update()
    {
        if (!IsPlaying) return;
        if (!player.IsAlive()) player = A.Player;
        if (player is null) return;
        speed = player.curSpeed;
        // A bump lowers the level before the runner clamps it, so for a frame it can read below 0.
        int whole = Math.Max(0, (int)MathF.Truncate(speed));
        if (speedLabel is not null && whole != _shownWhole)
        {
            _shownWhole = whole;
            speedLabel.Value = HudNumbers.Kmh(whole);
        }
        if (arrow is null) return;
        float angle = minSpeedArrowAngle + Math.Clamp(speed / maxSpeed, 0, 1) * (maxSpeedArrowAngle - minSpeedArrowAngle);
        arrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
    }
}
