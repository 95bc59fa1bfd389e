using DashDerby.Engine.UI;

namespace DashDerby.Game;

// Race time counted while playing, shown as mm:ss.ff in every state.
public class StopWatch : MB
{
    public float currentTime;
    public Text? timeText;

    protected override void Start() => currentTime = 0;

    protected override void Update()
    {
        if (IsPlaying) currentTime += DT;
        // A new hundredth every frame: written into the label (which keeps a text that did not
        // change as it is), no string made for each.
        timeText?.SetChars(leaderboardCell.RaceTimeChars(currentTime, stackalloc char[8]));
    }
}
