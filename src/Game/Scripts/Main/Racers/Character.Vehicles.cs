namespace DashDerby.Game;

// What the vehicles do to a racer. The bike and boat controllers and the jet pick-up act on
// whichever racer carries them; each kind of racer sets its own riding flags.
public partial class Character
{
    // Seated by the jump's seat event: on a bike, or in a boat when boat is set.
    public virtual void Mount(bool boat) { }

    // The jump off a bike or out of a boat begins.
    public virtual void Dismount(bool boat) { }

    // A jet pick-up lifts the racer into a short flight.
    public virtual void Fly() { }
}
