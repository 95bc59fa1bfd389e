using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The UI root of "Main": the screens, the HUD counters, the coin balance, the player's name,
// the race countdown and the screen sequences. Every screen or view that is not set is skipped.
public partial class CanvasController : Singleton<CanvasController>
{
    public SceneObject? menu;
    public SceneObject? hud;
    public GameOver? gameOverComplete;
    public GameOver? gameOverUnCompleted;
    public NewBest? newBest;
    public LevelCompleted? levelCompleted;
    public SceneObject? pause;
    public HudTime? hudTime;
    public FormatTxt? hudKills;
    public FormatTxt? hudScore;
    public FormatTxt? hudBest;
    public FormatTxt? hudDiamond;
    public FormatTxt? hudCoin;
    public FormatTxt? hudLife;
    public LevelBar? hudLevelBar;
    public LeaderBoard? hudLeaderBoard;
    public GameState tmpGs;
    public InputField? playerNameInp;
    public SceneObject? LossC;
    public SceneObject? WinC;
    public Text? increasedCoinUIText;
    public Text? increasedCoinUIText2;
    public float time;
    public StartCountdown? startCountdown;

    readonly List<LeaderBoardData> _hudDatas = new();
    Action? _play;

    // The race clock beeps once a second over its last seconds.
    const float CountdownBeeps = 5f;

    protected override void Start()
    {
        A.Music(MusicTrack.Menu);
        Show(menu);
        Hide(hud);
        Hide(gameOverComplete);
        Hide(gameOverUnCompleted);
        Hide(newBest);
        Hide(levelCompleted);
        Hide(pause);
        ReadPlayerName();
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        if (hudLeaderBoard is not null)
        {
            LeaderBoardData.GetDatas(_hudDatas);
            hudLeaderBoard.Data(_hudDatas);
        }
        if (hudTime is null) return;
        time += DT;
        float remaining = GameController.GameTime - time;
        if (remaining > 0)
        {
            if (remaining <= CountdownBeeps && MathF.Ceiling(remaining) != MathF.Ceiling(remaining + DT)) A.Sound(SoundEvent.CountdownBeep);
            HudTime(remaining);
            return;
        }
        HudTime(0);
        A.GC.GameOver(true);
    }

    // The field is looked up once: the menu may fold its card away later, and a search finds
    // only active objects.
    public void ReadPlayerName()
    {
        if (!playerNameInp.IsAlive()) playerNameInp = SceneObject.Find("PlayerName")?.GetComponent<InputField>();
        if (playerNameInp is null) return;
        GameController.PlayerName = Data.PlayerName.Str();
        playerNameInp.Value = GameController.PlayerName;
    }

    public void Play()
    {
        // With a start countdown the play button starts the count, and the count plays on GO.
        if (startCountdown is not null && startCountdown.Begin(_play ??= Play))
        {
            Hide(menu);
            return;
        }
        if (playerNameInp is not null) GameController.PlayerName = playerNameInp.Value;
        Data.PlayerName.Set(GameController.PlayerName);
        LeaderBoardData.SetPlayerData(GameController.PlayerName);
        A.GC.Play();
    }

    public void ShowHud()
    {
        Hide(menu);
        Show(hud);
        Hide(hudCoin);
    }

    public void HudScore(float score) => hudScore?.Data(score);
    public void HudBest(float best) => hudBest?.Data(best);
    public void HudCoin(int coin) => hudCoin?.Data(coin);
    public void HudDiamond(int diamond) => hudDiamond?.Data(diamond);
    public void HudKills(int kills) => hudKills?.Data(kills);
    public void HudLife(int life) => hudLife?.Data(life);
    public void HudTime(float time) => hudTime?.Data(time);
    public void HudLeaderBoard(List<LeaderBoardData> datas) => hudLeaderBoard?.Data(datas);

    public void HudLevelBar(int level, float progressScore, float progressBest, string progressText, int stage) =>
        hudLevelBar?.Data(level, progressScore, progressBest, progressText, stage);

    public void IncreaseMoney(int Amount)
    {
        Data.Coin.Set(Saturating.Add(Data.Coin.I(), Amount));
        HudCoin(Data.Coin.I());
    }

    public void DecreaseMoney(int Amount)
    {
        Data.Coin.Set(Saturating.Add(Data.Coin.I(), -Amount));
        HudCoin(Data.Coin.I());
    }

    public void showHudCoin() => Show(hudCoin);

    // The two coin labels of the end-of-race count-up.
    public void ShowReward(int amount)
    {
        string text = "+" + amount;
        if (increasedCoinUIText is not null) increasedCoinUIText.Value = text;
        if (increasedCoinUIText2 is not null) increasedCoinUIText2.Value = text;
    }

    // Buys the shop's item number id (0-based, in panel order) when it can be bought.
    public void Upgrade(int id)
    {
        var items = SceneObject.FindObjectsOfType<shopItem>();
        if (id >= 0 && id < items.Count && items[id].button?.Interactable == true) items[id].onUpgrade();
    }

    // Every shop item re-reads its level, price and affordability.
    public void refreshUpgradeButton()
    {
        foreach (var item in SceneObject.FindObjectsOfType<shopItem>()) item.refreshButton();
    }

    public static void Show(SceneObject? a)
    {
        if (a.IsAlive()) a!.SetActive(true);
    }

    public static void Hide(SceneObject? a)
    {
        if (a.IsAlive()) a!.SetActive(false);
    }

    public static void Show(Component? a)
    {
        if (a.IsAlive()) a!.SceneObject.SetActive(true);
    }

    public static void Hide(Component? a)
    {
        if (a.IsAlive()) a!.SceneObject.SetActive(false);
    }
}
