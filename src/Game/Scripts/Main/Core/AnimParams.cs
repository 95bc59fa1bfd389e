namespace DashDerby.Game;

// The racers' animator parameters and the values the code writes to them. The runner, the
// bots, the police chasers, the vehicles and the medal sequence all drive the same animator.
public static class AnimParams
{
    /// <summary>Integer: the speed band or a special pose, see the State* values.</summary>
    public const string State = "State";
    /// <summary>Integer: which jump, see the Jump* values.</summary>
    public const string JumpType = "JumpType";
    /// <summary>Integer: riding style on a bike, see the Ride* values.</summary>
    public const string Type = "Type";

    public const string Stumble = "Stumble";
    public const string IsRear = "isRear";
    public const string StartSwim = "StartSwim";
    public const string Swimming = "Swimming";
    public const string DoneSwim = "DoneSwim";
    public const string Skiing = "Skiing";
    public const string SkiJump = "SkiJump";
    public const string RightSlap = "rSlap";
    public const string LeftSlap = "lSlap";
    public const string BothSlap = "bSlap";

    /// <summary>Trigger: the player's run ends.</summary>
    public const string Die = "Die";
    /// <summary>Trigger: a police chaser that caught the player stands still.</summary>
    public const string Idle = "Idle";

    // "State" values.
    public const int StateSlow = 1;
    public const int StateSoft = 2;
    public const int StateRun = 3;
    public const int StateFast = 4;
    /// <summary>Landing at a podium spot.</summary>
    public const int StatePodium = 5;
    /// <summary>The runner's landing at a podium spot when it finished fourth or later.</summary>
    public const int StatePodiumLost = 500;
    public const int StateFly = 6;
    /// <summary>Standing at a scattered end spot.</summary>
    public const int StateEndSpot = 600;

    // "JumpType" values.
    public const int JumpOntoBike = 1;
    public const int JumpOff = 2;
    public const int JumpIntoBoat = 4;

    // "Type" values.
    public const int RideFast = 1;
    public const int RideNormal = 2;
}
