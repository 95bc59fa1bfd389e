/*
 * Numbers the racer-marker modes; the store keeps the number, so renumbering changes what saved
 * choices mean.
 */
namespace DashDerby.Game;

public enum FollowType
{
    None = 0,
    Hud = 1,
    HudPointer = 2,
    HudPointerOff = 3,
    Follow = 4,
    FollowPointer = 5,
    FollowPointerOff = 6,
}
