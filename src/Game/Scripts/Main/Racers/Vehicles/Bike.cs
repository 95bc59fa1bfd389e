namespace DashDerby.Game;

// Marks a bike model (its child 0 is the body shown once the rider is seated); what the bike
// controller of a racer takes when it mounts.
public class Bike : MB
{
}
