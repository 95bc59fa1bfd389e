namespace DashDerby.Game;

// Tags and object names the track, the racers and the finish compare. A typo in a tag string
// compiles and silently does nothing, so every comparison and every authored part uses these.
public static class Tags
{
    // Racers.
    /// <summary>The player's runner: its tag and its object name.</summary>
    public const string Player = "Player";
    /// <summary>A computer racer (and a police chaser).</summary>
    public const string Bot = "Bot";
    /// <summary>The object name of a police chaser copy; the finish removes it before ranking.</summary>
    public const string PoliceClone = "Police(Clone)";
    /// <summary>A knocked-out bot, no longer a racer.</summary>
    public const string Untagged = "Untagged";

    // Trigger volumes on the track.
    public const string Speed = "Speed";
    /// <summary>A gate the racers react to, whatever its sign.</summary>
    public const string BlueDoor = "BlueDoor";
    /// <summary>A gate tag the racers ignore.</summary>
    public const string RedDoor = "RedDoor";
    /// <summary>A gate pair's approach volume; only bots choose a side there.</summary>
    public const string Door = "Door";
    public const string Obstacle = "Obstacle";
    public const string Finish = "Finish";
    public const string EndLevel = "EndLevel";
    public const string Pool = "Pool";
    public const string PoolRotate = "PoolRotate";
    public const string PoolExit = "PoolExit";
    public const string Ice = "Ice";
    public const string IceRotate = "IceRotate";
    public const string IceExit = "IceExit";

    // Solid colliders.
    public const string Water = "Water";
    public const string Reduce = "Reduce";

    // Child names of a breakable barrier part.
    /// <summary>The intact part.</summary>
    public const string Barrier = "Barrier";
    /// <summary>The broken pieces, hidden until the part breaks.</summary>
    public const string Crack = "Crack";

    /// <summary>The object name a speed booster pad gives itself.</summary>
    public const string SpeedBooster = "Speed Booster";

    /// <summary>The camera the game draws through.</summary>
    public const string MainCamera = "MainCamera";
    /// <summary>The object name of the drag-steering handle.</summary>
    public const string PlayerMovement = "PlayerMovement";
}
