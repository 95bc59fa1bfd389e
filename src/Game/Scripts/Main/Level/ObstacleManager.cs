using System.Globalization;
using DashDerby.Engine;

namespace DashDerby.Game;

// Puts a level-dependent number of obstacles on the spots marked in the level: none on the
// first levels, a fixed set in the default variant, more and at random as the levels go on.
public class ObstacleManager : MB
{
    public const int LastLevelWithout = 3;
    public const int LastLevelOfTwo = 8;
    public const int LastLevelOfFour = 10;
    public const int RandomTemplates = 8;

    public SceneObject[] obstacles = [];
    public Transform[] spawnPosition = [];
    public SceneObject[] oldObstacle = [];
    public int spawnCount = 10;
    public int level;
    public HashSet<int> uniqueNumbers = new();
    public List<int> randomNumbers = new();

    protected override void Start()
    {
        foreach (var spot in spawnPosition) HideSpot(spot);
        if (Singleton<Testmanager>.Instance.variant == (int)GameplayVariants.Default)
        {
            foreach (var old in oldObstacle)
                if (old.IsAlive()) old.SetActive(true);
            return;
        }
        level = Data.Level.I();
        if (level <= LastLevelWithout) Log.Info("no obstacle");
        else if (level <= LastLevelOfTwo) Place(2, false);
        else if (level <= LastLevelOfFour) Place(4, false);
        else Place(spawnCount, true);
    }

    static void HideSpot(Transform? spot)
    {
        if (!spot.IsAlive()) return;
        var collider = spot!.SceneObject.GetComponentInChildren<Collider>(includeInactive: true);
        if (collider is not null) collider.Enabled = false;
        var renderer = spot.SceneObject.GetComponentInChildren<Renderer>(includeInactive: true);
        if (renderer is not null) renderer.Enabled = false;
    }

    // Each obstacle on a spot not used yet: in template order, or a template drawn from the first
    // eight. A level with fewer spots than obstacles gets one per spot, so the draw always ends.
    void Place(int count, bool atRandom)
    {
        int free = spawnPosition.Length - uniqueNumbers.Count;
        if (count > free)
        {
            Log.Warning($"ObstacleManager: level {level} has {free} free obstacle spots for {count} obstacles; placing {free}");
            count = free;
        }
        for (int i = 0; i < count; i++)
        {
            int spot;
            do spot = RandomSource.Range(0, spawnPosition.Length);
            while (uniqueNumbers.Contains(spot));
            uniqueNumbers.Add(spot);
            randomNumbers.Add(spot);
            var template = obstacles[atRandom ? RandomSource.Range(0, RandomTemplates) : i];
            var at = spawnPosition[spot];
            SceneObject.Instantiate(template, at.Position, at.Rotation);
            Log.Info(spot.ToString(CultureInfo.InvariantCulture));
        }
    }
}
