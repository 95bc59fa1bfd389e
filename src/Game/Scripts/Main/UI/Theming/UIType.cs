namespace DashDerby.Game;

// What a skinned element takes from its skin.
public enum UIType
{
    Image = 0,
    Text = 1,
    Shadow = 2,
    TextColor = 3,
    TextFont = 4,
}
