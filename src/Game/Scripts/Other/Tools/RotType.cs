namespace DashDerby.Game;

// How Crt.RndGo turns a new object.
public enum RotType
{
    Def = 0, // the template's own rotation
    Rnd = 1, // a random turn about the vertical axis
    Rot = 2, // the rotation given
}
