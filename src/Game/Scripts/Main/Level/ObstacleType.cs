namespace DashDerby.Game;

// Which part of a barrier obstacle is shown; moved shows the middle part sliding.
public enum ObstacleType
{
    LeftReduce = 0,
    rightReduce = 1,
    middle = 2,
    moved = 3,
}
