/*
 * Runs a level from its begin to its settlement. Start copies the stored values into the statics,
 * fills the HUD and has the spawner set the level up; the first tap or a button leads to Play.
 * GameOver or LevelCompleted then writes the result to the store and passes the screens their
 * numbers. VarTimeSet stands apart as a helper for delayed field writes.
 */
using System.Collections;
using System.Reflection;
using DashDerby.Engine;

namespace DashDerby.Game;

public partial class GameController
{
    protected override void Awake() => Time.TargetFrameRate = 60;

    // Level begin.
    protected override void Start()
    {
        State = GameState.Starting;
        GameTime = gameTime;
        Score = Data.Score.F();
        Coin = Data.Coin.I();
        Diamond = Data.Diamond.I();
        Level = Data.Level.I();
        IsVibration = Data.IsVibration.B();
        PlayerSkinIdx = Data.PlayerSkinIdx.I();
        variant = Data.variant.I();
        Kills = 0;
        Life = 1;
        Sensivity = Data.Sensivity.F();

        var cc = A.CC;
        cc.HudScore(Score);
        cc.HudBest(Best);
        cc.HudCoin(Coin);
        cc.HudDiamond(Diamond);
        cc.HudKills(Kills);
        cc.HudLife(Life);

        A.LS.Init();
    }

    protected override void Update()
    {
        // With a start button in use, a tap anywhere must not start the run; the pause test below
        // follows the same rule.
        if (IsStarting && !isStartButton && IsDown) Play();
        if (IsPause && !isPauseButton && IsDown) A.CC.Resume(0);
        if (Input.GetKeyDown(Key.M)) SoundSettings.ToggleMute();
    }

    public void Play()
    {
        // Each write notifies the listeners, so they hear LevelStarted and then Playing within the
        // same call.
        State = GameState.LevelStarted;
        State = GameState.Playing;
        A.Sound(SoundEvent.CountdownGo);
        A.Music(MusicTrack.Race);
        var player = A.Player;
        if (player.IsAlive()) player!.mp = MP;
        A.CC.ShowHud();
    }

    public void GameOver(bool isComplete) => GameOver(isComplete, LeaderBoardData.GetDatas());

    // The coins of the player's finishing place (reward) are stored here, with the result, so that
    // the result and its coins reach the store file in the same save; the podium only shows them.
    public void GameOver(bool isComplete, List<LeaderBoardData> datas, int reward = 0)
    {
        // The first ending moves State away from Playing, so a second call of either ending
        // returns here and cannot pay the reward twice.
        if (!IsPlaying) return;
        LeaderBoardData.RemoveNames();
        State = GameState.GameOver;
        Data.IsWin.Set(false);
        Data.Score.Set(0f);
        PayReward(reward);
        if (Best < Score)
        {
            Data.Best.Set(Score);
            if (isNewBest)
            {
                A.CC.NewBest(gameOverWaitTime, Score, Level, datas);
                return;
            }
        }
        A.CC.GameOver(gameOverWaitTime, Score, Best, Level, datas, isComplete);
    }

    public void LevelCompleted() => LevelCompleted(LeaderBoardData.GetDatas());

    public void LevelCompleted(List<LeaderBoardData> datas, int reward = 0)
    {
        if (!IsPlaying) return;
        State = GameState.LevelCompleted;
        Data.IsWin.Set(true);
        Data.Score.Set(Score);
        // Only the store advances. The static Level keeps the finished level's number for the
        // screen below, until the next Start reads the new one.
        Data.Level.Set(Saturating.Add(Level, 1));
        PayReward(reward);
        A.CC.LevelCompleted(levelCompletedWaitTime, Level, datas);
    }

    static void PayReward(int reward)
    {
        if (reward != 0) Data.Coin.Set(Saturating.Add(Data.Coin.I(), reward));
    }

    protected override void OnApplicationQuit()
    {
        Time.TimeScale = 1;
        Data.Score.Set(0f);
    }

    // A delayed, last-call-wins assignment of a VarTime field of obj.
    public void VarTimeSet<T>(object obj, string name, T value, float time) => StartCoroutine(VarTimeSetRoutine(obj, name, value, time));

    IEnumerator VarTimeSetRoutine<T>(object obj, string name, T value, float time)
    {
        const BindingFlags any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        var type = obj as Type ?? obj.GetType();
        var field = type.GetField(name, any);
        // The field must be a VarTime of exactly T: passing the int 1 for a VarTime<float> ends in
        // the warning. For a static field, obj may be the Type itself.
        if (field is null || field.GetValue(field.IsStatic ? null : obj) is not VarTime<T> old)
        {
            Log.Warning($"VarTimeSet: {type.Name} has no VarTime field {name}");
            yield break;
        }
        var target = field.IsStatic ? null : obj;
        // Stamps the field with the time of this call but keeps the old value, which makes earlier
        // waiting calls fail the check after their wait. With a delay of 2 and calls at 0 and 1,
        // the first wakes near 2, short of 1 + 2, and only the second writes.
        field.SetValue(target, new VarTime<T>(old.value, Time.GameTime));
        yield return Wait.Seconds(time + 0.001f);
        var current = (VarTime<T>)field.GetValue(target)!;
        if (Time.GameTime >= current.time + time)
            field.SetValue(target, new VarTime<T>(value, Time.GameTime));
    }
}
