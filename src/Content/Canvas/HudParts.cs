using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>The pieces of the race HUD the controller and the scene are handed.</summary>
internal sealed record HudParts(
    SceneObject Root,
    LevelBar LevelBar,
    LeaderBoard Ranking,
    Text Speed,
    Text LevelNow,
    Text LevelNext,
    Image LevelFill,
    SceneObject LevelPointer,
    Image SlapIndicator,
    SceneObject SlapGauge,
    SceneObject SlapCaption,
    HudTime TimeLeft,
    Speedometer Dial);
