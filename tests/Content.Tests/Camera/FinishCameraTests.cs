/*
 * Boots the real scene through MainBoot, steps the host by whole frames and reads positions and
 * active flags from the scene's own objects. One test switches the camera to the finish and
 * samples its view over time; the other fills the finish line's list of leaders by hand and looks
 * at the medals. Neither test runs a race to its end.
 */
using System.Numerics;
using DashDerby.Content.Levels;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Content.Tests.Scenes;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Camera;

// The finish camera on the real "Main" scene: once it has taken over it frames the podium and,
// circling, stays inside the ground kept clear of scenery around it.
public class FinishCameraTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void FinishCamera_FramesThePodium_FromInsideTheClearedGround(int level)
    {
        var host = MainBoot.Racing(level);
        var steering = SceneObject.FindObjectOfType<PlayerHoleIoController>()!;
        steering.StartCamFollower();
        // Gives the camera 120 frames to reach its finish view before the first sample is judged.
        host.RunFrames(120);

        var pivot = steering.FinishParent!;
        var podium = pivot.Position + Vector3.UnitY * 1.5f;
        // Takes 180 samples ten frames apart, 30 seconds at 60 frames a second, so a bad angle
        // anywhere in that time is caught.
        for (int f = 0; f < 60 * 30; f += 10)
        {
            host.RunFrames(10);
            var cam = Engine.Camera.Main!;
            var seen = cam.WorldToViewportPoint(podium);
            Assert.True(seen.Z > 0f && seen.X is > 0.3f and < 0.7f && seen.Y is > 0.25f and < 0.75f, $"the podium is at {seen} of the picture");
            // Height is dropped, so the limit is on distance along the ground.
            var flat = cam.Transform.Position - pivot.Position;
            flat.Y = 0f;
            Assert.True(flat.Length() < LevelBuilder.ClearOfPodium - 4f, $"the camera is {flat.Length():0.0} m from the podium");
        }
    }

    [Fact]
    public void Medals_AppearOverTheStepsAsThePlacesAreTaken()
    {
        var host = MainBoot.Start(1);
        var medals = SceneObject.FindObjectOfType<PodiumMedals>()!;
        var line = medals.line!;
        var cells = SceneObject.FindObjectsOfType<leaderboardCell>().Where(c => !c.isPlayer).Take(2).ToList();
        Assert.All(medals.medals, m => Assert.False(m.SceneObject.ActiveSelf));

        // Two cells take two of the three places, so the third medal must stay off.
        line.leaders.AddRange(cells);
        host.RunFrames(2);
        Assert.Equal([true, true, false], medals.medals.Select(m => m.SceneObject.ActiveSelf));
        Assert.True(medals.medals[0].Position.Y > line.WinPoses[0].Position.Y + 2f, "the medal hangs over the winner's head");
    }
}
