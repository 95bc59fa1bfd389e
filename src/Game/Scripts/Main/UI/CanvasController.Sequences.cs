/*
 * Opens and closes screens after a delay: each public method starts After as a coroutine, which
 * waits and then runs the method's lambda. Screen fields are read only when the wait ends, and an
 * unset screen makes its lambda return before changing anything. Pause and Resume form a pair
 * through tmpGs, which holds the state to go back to.
 */
using System.Collections;
using DashDerby.Engine;

namespace DashDerby.Game;

public partial class CanvasController
{
    public void GameOver(float time, float score, float best, int level, List<LeaderBoardData> datas, bool isComplete) =>
        StartCoroutine(After(time, () =>
        {
            var screen = isComplete ? gameOverComplete : gameOverUnCompleted;
            if (screen is null) return;
            Hide(hud);
            Show(screen);
            screen.Data(score, best, level, datas);
        }));

    public void NewBest(float time, float score, int level, List<LeaderBoardData> datas) =>
        StartCoroutine(After(time, () =>
        {
            if (newBest is null) return;
            Hide(hud);
            Show(newBest);
            newBest.Data(score, level, datas);
        }));

    public void LevelCompleted(float time, int level, List<LeaderBoardData> datas) =>
        StartCoroutine(After(time, () =>
        {
            if (levelCompleted is null) return;
            Hide(hud);
            Show(levelCompleted);
            levelCompleted.Data(level, datas);
        }));

    public void Pause(float time) => StartCoroutine(After(time, () =>
    {
        if (pause is null) return;
        Show(pause);
        Time.TimeScale = 0;
        tmpGs = GameController.State;
        GameController.State = GameState.Pause;
    }));

    /// <summary>
    /// Scaled time stands still during a pause, so a wait above 0 would not run out here;
    /// DesktopKeys passes 0, which waits one frame instead.
    /// </summary>
    public void Resume(float time) => StartCoroutine(After(time, () =>
    {
        if (pause is null) return;
        Hide(pause);
        Time.TimeScale = 1;
        GameController.State = tmpGs;
    }));

    public void Replay(float time) => StartCoroutine(After(time, () =>
    {
        // The pause screen can restart as well, so the scale it set to 0 is put back before
        // loading.
        Time.TimeScale = 1;
        SceneManager.LoadScene("Main");
    }));

    // Waits in scaled game time; a wait of 0 ends at the next frame.
    static IEnumerator After(float time, Action then)
    {
        if (time > 0) yield return Wait.Seconds(time);
        else yield return null;
        then();
    }
}
