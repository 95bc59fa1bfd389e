using DashDerby.Engine;

namespace DashDerby.Game;

// The rigid-body set-up both drag prototypes share: no gravity, moving only in the horizontal
// plane and never turned by physics.
internal static class PrototypeBody
{
    public static void Setup(Rigidbody? rb)
    {
        if (rb is null) return;
        rb.NoG();
        rb.Constraints(false, true, false, true, true, true);
    }
}
