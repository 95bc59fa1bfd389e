using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The start area of the real "Main" scene: every racer stands on its own spot.
public class MainSceneStartTests
{
    static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    // Seeds 12 and 16 used to put a bot 0.67 m and 0.83 m from the runner, inside its figure;
    // the growing field's 59 bots at level 19 crowd the start area the most.
    [Theory]
    [InlineData(GameplayVariants.Default, 1)]
    [InlineData(GameplayVariants.Improvements, 19)]
    public void Start_OverManySeeds_NoRacerStandsWithinAnotherOnesClearance(GameplayVariants variant, int level)
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            var host = GameBoot.Start(new HostOptions
            {
                SdkDelay = 0.1f,
                Seed = seed,
                RemoteValues = new Dictionary<string, int> { ["gameplay"] = (int)variant },
            });
            Data.Level.Set(level);
            host.RunFrames(20);
            Assert.Equal("Main", SceneManager.ActiveSceneName);

            var runner = A.Player!.Transform.Position;
            var bots = A.Characters.OfType<Bot>().Select(b => b.Transform.Position).ToList();
            Assert.NotEmpty(bots);
            float nearest = bots.Min(b => Ground(b, runner));
            Assert.True(nearest >= LevelSpawner.StartClearance - 0.01f,
                $"seed {seed}: a bot starts {nearest:F2} m from the runner at {runner}");
            for (int i = 0; i < bots.Count; i++)
                for (int j = i + 1; j < bots.Count; j++)
                    Assert.True(Ground(bots[i], bots[j]) >= LevelSpawner.StartClearance - 0.01f,
                        $"seed {seed}: bots at {bots[i]} and {bots[j]} start inside each other");
        }
    }
}
