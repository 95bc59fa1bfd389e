namespace DashDerby.Game;

// The four blend set-ups of the standard lit shader (Mat.RenMode).
public enum RenderingMode
{
    Opaque = 0,
    Cutout = 1,
    Fade = 2,
    Transparent = 3,
}
