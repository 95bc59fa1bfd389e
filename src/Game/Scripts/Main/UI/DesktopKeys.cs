using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The keys a desktop player expects: Esc pauses and resumes, the window losing the focus pauses,
// and Enter or Space presses the main button of the screen on view (RESUME, PLAY, NEXT, REPLAY).
public class DesktopKeys : MB
{
    // The main buttons, most specific first: the pause screen also carries a RESTART (a replay).
    static readonly UIButtonType[] MainButtons = [UIButtonType.Resume, UIButtonType.Play, UIButtonType.Replay];

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            if (IsPlaying) A.CC.Pause(0);
            else if (IsPause) A.CC.Resume(0);
        }
        else if (Input.FocusLost && IsPlaying) A.CC.Pause(0);

        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) MainButton()?.GetComponent<Button>()?.Click();
    }

    // The main button on view; null when no screen with one is showing (the race itself).
    public static UIButton? MainButton()
    {
        var shown = SceneObject.FindObjectsOfType<UIButton>();
        foreach (var type in MainButtons)
            foreach (var b in shown)
                if (b.type == type) return b;
        return null;
    }
}
