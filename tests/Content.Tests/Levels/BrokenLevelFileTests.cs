/*
 * Feeds level JSON held in strings to LevelFileReader and pins down what it refuses, in which
 * words, and what it accepts. Level wraps item text, a path and optional extra fields into a whole
 * file, so a case spells out only the part that is wrong. Cases pairs such files with their full
 * messages for the broken-file theory. The remaining tests cover the defaults of a minimal file,
 * numbers lying exactly on a bound, and the uniqueness of the item kind names.
 */
using DashDerby.Content.Levels;
using Xunit;

namespace DashDerby.Content.Tests.Levels;

// Small broken level files and the one message each gives: the file, the item and the field.
public class BrokenLevelFileTests
{
    /// <summary>
    /// A straight, flat track that passes the path checks: z runs from -90 to 700, so it is 790 m
    /// long, and its first three points form a start straight of 130 m. Several expected messages
    /// contain these figures, so moving a point means recomputing them. The constant includes the
    /// "path" key, and so must any replacement for it.
    /// </summary>
    const string Path = "\"path\": [[0,0,-90],[0,0,-25],[0,0,40],[0,0,300],[0,0,700]]";

    /// <summary>
    /// The text in extra goes in front of the path and has to bring its own trailing comma. Items
    /// are pasted in unparsed, which lets a case hold a bare 7 or a repeated field.
    /// </summary>
    static string Level(string items, string path = Path, string extra = "") =>
        "{ \"name\": \"Test\", " + extra + path + ", \"items\": [" + items + "] }";

    /// <summary>
    /// The position is measured along the path, not as z: 700 m from the start at z -90 is z 610.
    /// That leaves 90 m behind the finish, more than the 45 m the podium needs.
    /// </summary>
    const string Finish = "{ \"type\": \"finish\", \"at\": 700 }";

    /// <summary>
    /// Only the first fault found is reported, and the path comes before the items: the 390 m track
    /// is named although its finish at 700 lies beyond it too. Some figures: a 30 m rise over 160 m
    /// is 18.75 %; a pool at 680 with length 40 reaches 720; 790 less 45 gives the 745 m limit;
    /// headings of 45° and then -50.19° make a bend of 95.19°. The unfinished JSON has 18
    /// characters, so the error sits at column 19. An item whose type is unknown or absent is named
    /// by index alone.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "{ \"name\": \"Test\", ", "Levels/bad.json: not valid JSON at line 1, column 19" },
        { "[1, 2]", "Levels/bad.json: the file must hold one JSON object" },
        { "{ " + Path + ", \"items\": [] }", "Levels/bad.json: \"name\" is missing" },
        { Level(Finish, extra: "\"colour\": 3, "), "Levels/bad.json: unknown field \"colour\" (known: name, scenery, seed, path, items)" },
        { Level(Finish, extra: "\"scenery\": \"moon\", "), "Levels/bad.json: \"scenery\" must be one of Meadow, Autumn, Snow, Desert, Lagoon, Sunset, Blossom, Misty, Canyon, Night, Storm, Glacier" },
        { Level(Finish, "\"path\": [[0,0,-90],[0,0,-25],[0,0,40]]"), "Levels/bad.json: path: must list at least 4 points" },
        { Level(Finish, "\"path\": [[0,0,-90],[0,0,-25],[0,0,40],[0,\"up\",300]]"), "Levels/bad.json: path[3]: must be three numbers [x, y, z]" },
        { Level(Finish, "\"path\": [[0,0,-90],[0,0,-25],[0,0,40],[0,0,41],[0,0,700]]"), "Levels/bad.json: path[3]: must be at least 2 m from path[2]" },
        { Level(Finish, "\"path\": [[0,0,-90],[0,0,-25],[0,0,40],[0,30,200],[0,0,700]]"), "Levels/bad.json: path[3]: the slope from path[2] is 18.75 %; at most 12 % keeps the racers on their feet" },
        { Level(Finish, "\"path\": [[5,0,-90],[0,0,-25],[0,0,40],[0,0,300],[0,0,700]]"), "Levels/bad.json: path[0]: the track must begin on the start straight: x 0, y 0 and z at most -80" },
        { Level(Finish, "\"path\": [[0,0,-90],[0,0,-25],[3,0,40],[0,0,300],[0,0,700]]"), "Levels/bad.json: path[2]: the start straight must run along x 0, y 0 through the first three points" },
        { Level(Finish, "\"path\": [[0,0,-90],[0,0,-25],[0,0,40],[0,0,300]]"), "Levels/bad.json: path: the track is 390 m long; a level needs at least 600 m" },
        { Level("{ \"type\": \"gatePair\", \"at\": 812, \"door\": \"moved\" }, " + Finish), "Levels/bad.json: items[0] (gatePair): \"at\" must be between 0 and the path length 790 m" },
        { Level("{ \"type\": \"gatePair\", \"at\": -1, \"door\": \"moved\" }, " + Finish), "Levels/bad.json: items[0] (gatePair): \"at\" must be between 0 and the path length 790 m" },
        { Level("{ \"type\": \"gatePair\", \"at\": 100 }, " + Finish), "Levels/bad.json: items[0] (gatePair): \"door\" is missing" },
        { Level("{ \"type\": \"gatePair\", \"at\": 100, \"door\": \"triple\" }, " + Finish), "Levels/bad.json: items[0] (gatePair): \"door\" must be one of singleDoorA, singleDoorB, doubleDoor, bothBlue, bothRed, moved" },
        { Level("{ \"type\": \"gatePair\", \"at\": 100, \"door\": \"moved\", \"isRedLeft\": 1 }, " + Finish), "Levels/bad.json: items[0] (gatePair): \"isRedLeft\" must be true or false" },
        { Level("{ \"type\": \"speed\", \"at\": \"soon\" }, " + Finish), "Levels/bad.json: items[0] (speed): \"at\" must be a number" },
        { Level("{ \"type\": \"speed\", \"at\": 90, \"x\": 7 }, " + Finish), "Levels/bad.json: items[0] (speed): \"x\" must be between -5 and 5" },
        { Level("{ \"type\": \"speed\", \"at\": 90, \"count\": 2.5 }, " + Finish), "Levels/bad.json: items[0] (speed): \"count\" must be a whole number" },
        { Level("{ \"type\": \"pool\", \"at\": 200, \"lenght\": 40 }, " + Finish), "Levels/bad.json: items[0] (pool): unknown field \"lenght\" (known: type, at, length)" },
        { Level("{ \"type\": \"ice\", \"at\": 200, \"length\": 5 }, " + Finish), "Levels/bad.json: items[0] (ice): \"length\" must be between 10 and 120" },
        { Level("{ \"type\": \"pool\", \"at\": 680, \"length\": 40 }, " + Finish), "Levels/bad.json: items[0] (pool): reaches 720 m, past the finish at 700 m" },
        { Level("{ \"type\": \"jump\", \"at\": 100 }, " + Finish), "Levels/bad.json: items[0]: \"type\" must be one of gatePair, speed, bump, pool, ice, finish, hazard, booster, obstacleSpot, bikeStretch, boatStretch, jet, swingWall" },
        { Level("{ \"type\": \"hazard\", \"at\": 100, \"kind\": \"lava\" }, " + Finish), "Levels/bad.json: items[0] (hazard): \"kind\" must be one of barrierLeft, barrierRight, barrierMiddle, barrierSliding, mine, saw, capstan, punchers, pistons, hammer, sweeper, windmill, pendulum, paddleWheels, spinner" },
        { Level("{ \"type\": \"hazard\", \"at\": 100 }, " + Finish), "Levels/bad.json: items[0] (hazard): \"kind\" is missing" },
        { Level("{ \"type\": \"obstacleSpot\", \"at\": 100, \"old\": \"wall\" }, " + Finish), "Levels/bad.json: items[0] (obstacleSpot): \"old\" must be one of barrierLeft, barrierRight, barrierMiddle, barrierSliding, mine, saw, capstan, punchers, pistons, hammer, sweeper, windmill, pendulum, paddleWheels, spinner" },
        { Level("{ \"type\": \"booster\", \"at\": 100, \"lane\": \"up\" }, " + Finish), "Levels/bad.json: items[0] (booster): \"lane\" must be one of Auto, Left, Right, Moved" },
        { Level("7, " + Finish), "Levels/bad.json: items[0]: must be an object" },
        { Level("{ \"type\": \"bump\", \"at\": 100 }"), "Levels/bad.json: items: there must be exactly one finish (found 0)" },
        { Level("{ \"type\": \"finish\", \"at\": 760 }"), "Levels/bad.json: items[0] (finish): \"at\" must leave 45 m of track after the finish for the podium (at most 745 m)" },
        // Files that passed every check and still broke the game: a 100 km straight took seconds
        // and gigabytes to build, a path that ran back over itself met the finish early, and a
        // finish behind the start grid ended the race at once.
        { Level(Finish, "\"path\": [[0,0,-90],[0,0,-25],[0,0,40],[0,0,100000]]"), "Levels/bad.json: path: the track is 100090 m long; at most 3000 m plays" },
        { Level(Finish, "\"path\": [[0,0,-90],[0,0,-25],[0,0,40],[0,0,2000],[0,0,4000]]"), "Levels/bad.json: path: the track is 4090 m long; at most 3000 m plays" },
        { Level(Finish, "\"path\": [[0,0,-90],[0,0,-25],[0,0,40],[0,0,600],[0,0,300],[0,0,900]]"), "Levels/bad.json: path[4]: the track from path[3] heads 180° away from the start straight's direction; at most 60°, so it never turns back" },
        { Level(Finish, "\"path\": [[0,0,-90],[0,0,-25],[0,0,40],[60,0,100],[-60,0,200],[0,0,700]]"), "Levels/bad.json: path[4]: the track bends 95.19° at path[3]; at most 45° keeps the racers on the road" },
        { Level("{ \"type\": \"finish\", \"at\": 0 }"), "Levels/bad.json: items[0] (finish): \"at\" must lie past the start straight (after 130 m), ahead of the racers" },
        { Level("{ \"type\": \"finish\", \"at\": 130 }"), "Levels/bad.json: items[0] (finish): \"at\" must lie past the start straight (after 130 m), ahead of the racers" },
        // A field given twice counted only once, without a word.
        { Level(Finish, extra: "\"name\": \"Again\", "), "Levels/bad.json: \"name\" is given twice" },
        { Level("{ \"type\": \"speed\", \"at\": 90, \"x\": 1, \"x\": 2 }, " + Finish), "Levels/bad.json: items[0] (speed): \"x\" is given twice" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Read_BrokenFile_FailsWithMessageNamingFileItemAndField(string json, string message)
    {
        // Throws accepts this exact type only, so a JSON or cast exception escaping the reader
        // fails the case, and so would a subclass.
        var e = Assert.Throws<LevelFileException>(() => LevelFileReader.Read("Levels/bad.json", json));
        // The whole text is compared, including the lists of allowed values and their order. A new
        // hazard kind therefore changes two cases, the one for "kind" and the one for "old"; a new
        // item kind changes the one for "type".
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// Shows what the reader fills in when optional fields are left out.
    /// </summary>
    [Fact]
    public void Read_SmallestGoodFile_GivesItsItems()
    {
        // Only countA is given. The gate is written before the finish, and Items is expected to
        // keep that order.
        var level = LevelFileReader.Read("Levels/good.json", Level("{ \"type\": \"gatePair\", \"at\": 120, \"door\": \"bothRed\", \"countA\": 3 }, " + Finish));
        var gate = Assert.IsType<GatePairItem>(level.Items[0]);
        // The 3 comes from the file; 5 for countB and 2 for the speed are the defaults. Changing a
        // default alters the shipped levels that leave the field out.
        Assert.Equal((3f, 5f, 2f), (gate.CountA, gate.CountB, gate.Speed));
        Assert.Equal(Scenery.Meadow, level.Scenery);
    }

    // The gate speed's lower bound 0.1 was compared as a double with the float 0.1f, a hair above it.
    [Theory]
    [InlineData("0.1", 0.1f)]
    [InlineData("20", 20f)]
    public void Read_NumberOnItsOwnBound_IsAccepted(string speed, float expected)
    {
        // The speed arrives as text and is pasted in as it stands, so the reader parses exactly
        // "0.1" and not a float that was printed back.
        var level = LevelFileReader.Read("Levels/good.json", Level("{ \"type\": \"gatePair\", \"at\": 120, \"door\": \"bothRed\", \"speed\": " + speed + " }, " + Finish));
        // Compared without a tolerance: the accepted value must be the very float 0.1f, not one
        // nudged inside the range.
        Assert.Equal(expected, Assert.IsType<GatePairItem>(level.Items[0]).Speed);
    }

    /// <summary>
    /// A level file picks an item's kind by its "type" text alone, so two kinds under one name
    /// could not be told apart.
    /// </summary>
    [Fact]
    public void ItemKinds_EachNameIsRegisteredOnce()
    {
        var names = LevelItemKinds.All.Select(k => k.Name).ToList();
        // The comparison is case-sensitive: "speed" and "Speed" would pass as two names.
        Assert.Equal(names.Distinct().Count(), names.Count);
    }
}
