using System.Globalization;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

public partial class LevelSpawner
{
    public static readonly Color FinishedBarColor = Color.FromBytes(255, 170, 0);
    public const float BarWidth = 300f;

    int shownLevel = int.MinValue;

    // The level bar, while the HUD is shown.
    protected override void Update()
    {
        var hud = A.CC.hud;
        if (!hud.IsAlive() || !hud!.ActiveInHierarchy) return;
        var player = A.Player;
        // Once the runner is over the line the numbers stay: the store moves on to the next level
        // as soon as the runner wins, while this level's podium is still on screen.
        if (shownLevel == int.MinValue || !(player.IsAlive() && player!.isFinish)) ShowLevelNumbers(Data.Level.I());

        var cell = player.IsAlive() ? player!.GetComponent<leaderboardCell>() : null;
        double pathPercent = cell?.percent ?? 0;
        percent = pathPercent - startPercent;

        if (player.IsAlive() && player!.isFinish)
        {
            if (scr is not null) scr.FillAmount = 1f;
            var barEnd = nextLevel.IsAlive() ? nextLevel!.Transform.Parent?.SceneObject.GetComponent<Engine.UI.Image>() : null;
            if (barEnd is not null) barEnd.Color = FinishedBarColor;
            if (pointer.IsAlive()) pointer!.Transform.LocalPosition = new Vector3(BarWidth, 0f, 0f);
            return;
        }

        float a = (float)((pathPercent - startPercent) / (1 - startPercent));
        if (pointer.IsAlive()) pointer!.Transform.LocalPosition = new Vector3(BarWidth * a, 0f, 0f);
        if (scr is not null) scr.FillAmount = a;
    }

    // Writes the texts only when the level changes, so the bar allocates nothing per frame.
    void ShowLevelNumbers(int level)
    {
        if (level == shownLevel) return;
        shownLevel = level;
        if (nowLevel is not null) nowLevel.Value = level.ToString(CultureInfo.InvariantCulture);
        if (nextLevel is not null) nextLevel.Value = (level + 1).ToString(CultureInfo.InvariantCulture);
    }
}
