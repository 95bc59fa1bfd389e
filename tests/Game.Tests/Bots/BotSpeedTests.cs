using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Bots;

public class BotSpeedTests
{
    // Forward distance a lone bot covers in `seconds` of play at a fixed frame rate.
    static float DistanceCovered(int framesPerSecond, float seconds, float level)
    {
        var f = new RaceFixture();
        var path = RaceFixture.Track();
        var bot = RaceFixture.BotAt(new Vector3(0f, 0f, 10f), path);
        bot.curSpeed = level;
        f.Host.RunFrame();
        GameController.State = GameState.Playing;
        float startZ = bot.Transform.Position.Z;
        int frames = (int)MathF.Round(seconds * framesPerSecond);
        for (int i = 0; i < frames; i++) f.Host.RunFrame(1f / framesPerSecond);
        return bot.Transform.Position.Z - startZ;
    }

    [Theory]
    [InlineData(15f)]
    [InlineData(40f)]
    public void RigMove_30And60FramesPerSecond_CoverTheSameGround(float level)
    {
        float at60 = DistanceCovered(60, 3f, level);
        float at30 = DistanceCovered(30, 3f, level);
        // A velocity scaled by the frame time would double at 30 frames per second; what is left is
        // the body's drag, which the physics steps apply between the frames that set the velocity.
        Assert.InRange(at30 / at60, 0.98f, 1.02f);
    }

    [Theory]
    [InlineData(15f, 13.3f)]
    [InlineData(0f, 8.3f)]
    [InlineData(40f, 21.6333f)]
    public void RigMove_At60FramesPerSecond_RunsAtTotalSpeedPerSecond(float level, float perSecond)
    {
        // Stored RunSpeed 1: totalSpeed = 1 × 0.3 + level / 3 + 8. The body's drag of 1 takes
        // up to 2 % off between the frames that set the velocity.
        float covered = DistanceCovered(60, 3f, level);
        Assert.InRange(covered / 3f, perSecond * 0.96f, perSecond * 1.001f);
    }
}
