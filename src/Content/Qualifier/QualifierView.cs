using System.Collections;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.Qualifier;

/// <summary>
/// Puts the qualifier stage on screen between levels. A new load of "Main" wakes while the
/// controller still holds the last level's outcome (it writes <see cref="GameState.Starting"/>
/// on its first frame, after every object woke): after a won level the stage opens and drops
/// five racers (<see cref="Game.Qualifier.StartQ"/>); after a lost one it opens and drops the
/// runner's platform (<see cref="Game.Qualifier.KickPlayer"/>). While the stage's camera leads,
/// the overlay shows and the start menu waits; the stage hands back by itself after the drop or
/// on a tap once the drop has begun.
/// </summary>
public sealed class QualifierView : MB
{
    /// <summary>Seconds the stage stays before a tap may close it, so the falling platforms are seen.</summary>
    public const float TapAfter = 2f;

    /// <summary>Seconds the stage stays after the runner's platform dropped.</summary>
    public const float LostStay = 5f;

    public const string WonHeadline = "You made it through!";
    public const string LostHeadline = "You lost - your platform drops!";

    public Game.Qualifier? qualifier;
    public SceneObject? overlay;
    public Text? headline;
    public SceneObject? menu;

    GameState _lastOutcome;
    bool _shown;
    bool _menuHeld;
    float _shownFor;

    /// <summary>Whether the stage's camera leads the race camera now.</summary>
    public bool IsShown => qualifier is { vcamera: { } v } && v.Priority >= Game.Qualifier.ViewPriority;

    /// <inheritdoc/>
    protected override void Awake() => _lastOutcome = GameController.State;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (qualifier is null || !qualifier.Doqualifie) return;
        if (_lastOutcome == GameState.LevelCompleted)
        {
            if (headline is not null) headline.Value = WonHeadline;
            qualifier.StartQ();
        }
        else if (_lastOutcome == GameState.GameOver)
        {
            if (headline is not null) headline.Value = LostHeadline;
            qualifier.Look(Game.Qualifier.ViewPriority);
            qualifier.KickPlayer();
            StartCoroutine(HandBack(LostStay));
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        bool shown = IsShown;
        if (shown != _shown)
        {
            _shown = shown;
            _shownFor = 0f;
            if (overlay is not null) overlay.SetActive(shown);
        }
        HoldMenu(shown && IsStarting);
        if (!shown) return;
        _shownFor += DT;
        if (IsUp && _shownFor >= TapAfter) qualifier!.Look(Game.Qualifier.HiddenPriority);
    }

    // The start menu would cover the stage; it comes back as the stage hands over.
    void HoldMenu(bool hold)
    {
        if (menu is null || hold == _menuHeld) return;
        if (hold && !menu.ActiveSelf) return;
        _menuHeld = hold;
        menu.SetActive(!hold);
    }

    IEnumerator HandBack(float seconds)
    {
        yield return Wait.Seconds(seconds);
        qualifier!.Look(Game.Qualifier.HiddenPriority);
    }
}
