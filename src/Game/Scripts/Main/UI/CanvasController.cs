using System.Collections;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The UI root of "Main": screens, HUD counters, coins and the replay, pause and resume sequences.
// The screens are scene objects set by the scene; every one that is not set is skipped.
public class CanvasController : Singleton<CanvasController>
{
    public SceneObject? menu;
    public SceneObject? hud;
    public SceneObject? pause;
    public SceneObject? hudCoin;
    public SceneObject? LossC;
    public SceneObject? WinC;
    public Text? increasedCoinUIText;
    public Text? increasedCoinUIText2;
    public GameState tmpGs;
    public float time;

    public void ShowHud()
    {
        Hide(menu);
        Show(hud);
    }

    public void HudScore(float score) { }
    public void HudBest(float best) { }
    public void HudCoin(int coin) { }
    public void HudDiamond(int diamond) { }
    public void HudKills(int kills) { }
    public void HudLife(int life) { }

    public void GameOver(float time, float score, float best, int level, List<LeaderBoardData> datas, bool isComplete) =>
        StartCoroutine(After(time, () => Hide(hud)));

    public void NewBest(float time, float score, int level, List<LeaderBoardData> datas) =>
        StartCoroutine(After(time, () => Hide(hud)));

    public void LevelCompleted(float time, int level, List<LeaderBoardData> datas) =>
        StartCoroutine(After(time, () => Hide(hud)));

    public void Pause(float time) => StartCoroutine(After(time, () =>
    {
        if (!pause.IsAlive()) return;
        Show(pause);
        Time.TimeScale = 0;
        tmpGs = GameController.State;
        GameController.State = GameState.Pause;
    }));

    public void Resume(float time) => StartCoroutine(After(time, () =>
    {
        if (!pause.IsAlive()) return;
        Hide(pause);
        Time.TimeScale = 1;
        GameController.State = tmpGs;
    }));

    public void Replay(float time) => StartCoroutine(After(time, () =>
    {
        Time.TimeScale = 1;
        SceneManager.LoadScene("Main");
    }));

    public void showHudCoin() => Show(hudCoin);

    // The two coin labels of the end-of-race count-up.
    public void ShowReward(int amount)
    {
        string text = "+" + amount;
        if (increasedCoinUIText is not null) increasedCoinUIText.Value = text;
        if (increasedCoinUIText2 is not null) increasedCoinUIText2.Value = text;
    }

    public void IncreaseMoney(int Amount) => Data.Coin.Set(Data.Coin.I() + Amount);
    public void DecreaseMoney(int Amount) => Data.Coin.Set(Data.Coin.I() - Amount);

    public static void Show(SceneObject? a)
    {
        if (a.IsAlive()) a!.SetActive(true);
    }

    public static void Hide(SceneObject? a)
    {
        if (a.IsAlive()) a!.SetActive(false);
    }

    // A wait of 0 ends at the next frame.
    static IEnumerator After(float time, Action then)
    {
        if (time > 0) yield return Wait.Seconds(time);
        else yield return null;
        then();
    }
}
