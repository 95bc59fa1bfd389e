namespace DashDerby.Game;

// Which gates of a pair are shown and which of them slow a racer down.
public enum DoorType
{
    singleDoorA = 0,
    singleDoorB = 1,
    doubleDoor = 2,
    bothBlue = 3,
    bothRed = 4,
    moved = 5,
}
