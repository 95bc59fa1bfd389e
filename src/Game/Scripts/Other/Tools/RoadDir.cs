namespace DashDerby.Game;

// The direction from one road cell to the next, in the heading's frame: down, level or up,
// each turning left, going forward or turning right.
public enum RoadDir
{
    LD = 0,
    FD = 1,
    RD = 2,
    L = 3,
    F = 4,
    R = 5,
    LU = 6,
    FU = 7,
    RU = 8,
}
