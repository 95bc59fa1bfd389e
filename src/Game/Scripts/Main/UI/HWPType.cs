namespace DashDerby.Game;

// How an on-screen marker icon is sized by its distance from the viewer.
public enum HWPType
{
    None = 0,
    Increasing = 1,
    Decreasing = 2,
}
