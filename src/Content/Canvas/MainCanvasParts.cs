using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>
/// What the rest of the scene needs from the canvas of "Main": the controller on its root, the
/// runner's speed label (<c>Player.SpeedTMP</c>) and the level bar the level loader moves
/// (<c>LevelSpawner.nowLevel</c>, <c>nextLevel</c>, <c>scr</c>, <c>pointer</c>), and the police
/// meter of the slap variant (<c>Player.SlapIndicator</c>, its frame shown only in that variant),
/// and the HUD widgets the racer markers keep off.
/// </summary>
public sealed record MainCanvasParts(
    CanvasController Controller,
    Text SpeedText,
    Text LevelNow,
    Text LevelNext,
    Image LevelFill,
    SceneObject LevelPointer,
    Image SlapIndicator,
    SceneObject SlapGauge,
    SceneObject SlapCaption,
    IReadOnlyList<RectTransform> MarkersKeepOff);
