using DashDerby.Engine.UI;

namespace DashDerby.Game;

// Race time counted while playing, shown as mm:ss.ff in every state.
public class StopWatch : MB
{
    public float currentTime;
    public Text? timeText;

    long _shownHundredths = -1;

    protected override void Start() => currentTime = 0;

    protected override void Update()
    {
        if (IsPlaying) currentTime += DT;
        if (timeText is null) return;
        long hundredths = (long)Math.Round(currentTime * 100.0);
        if (hundredths == _shownHundredths) return;
        _shownHundredths = hundredths;
        // A new hundredth every frame: written into the label, no string made for each.
        timeText.SetChars(leaderboardCell.RaceTimeChars(currentTime, stackalloc char[8]));
    }
}
