/*
 * Stage.SetState appends the member's name to "Stage", so Done plays "StageDone".
 */
namespace DashDerby.Game;

public enum StageState
{
    None = 0,
    Selected = 1,
    Done = 2,
}
