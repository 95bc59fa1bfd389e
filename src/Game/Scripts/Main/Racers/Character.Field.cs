using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// What the computer racers and the police chasers share: the upgrade level by way of moving,
// the speed trail, the water trail, and their reactions to pools, ice and the water surface.
public partial class Character
{
    // The player's stored upgrade level for a way of moving (every racer reads the player's).
    protected static int UpgradeLevel(bool boat, bool bike, bool swim) =>
        (boat ? Data.BoatSpeed : bike ? Data.BikeSpeed : swim ? Data.SwimSpeed : Data.RunSpeed).I();

    // The speed trail at the racer, the water trail 1 below and 2 behind it (world axes).
    protected void PlaceTrails(SceneObject? speedTrail, SceneObject? waterTrail)
    {
        var p = tf.Position;
        if (speedTrail.IsAlive()) speedTrail!.Transform.Position = p;
        if (waterTrail.IsAlive()) waterTrail!.Transform.Position = p + new Vector3(0f, -1f, -2f);
    }

    // The racer's place on the path from its last one, and its turn toward the path's direction.
    protected SplineSample FollowPath(SplinePath path, SplineSample last)
    {
        var sample = path.Project(tf.Position, last.Percent);
        TurnTo(Quaternion.Slerp(tf.Rotation, sample.Rotation, Math.Clamp(DT * 20f, 0f, 1f)));
        return sample;
    }

    // The mode factor: twice the speed on a jet, 1.2 on a bike (a boat sets the bike flag too).
    protected static float ModeFactor(bool jet, bool bike) => jet ? 2f : bike ? 1.2f : 1f;

    protected static void ShowTrail(SceneObject? trail, bool show)
    {
        if (trail.IsAlive() && trail!.ActiveSelf != show) trail.SetActive(show);
    }

    protected static ParticleEffect? WaterTrailEffect(SceneObject? waterTrail) =>
        waterTrail.IsAlive() ? waterTrail!.GetComponentInChildren<ParticleEffect>(true) : null;

    protected static void StopWaterTrail(SceneObject? waterTrail)
    {
        WaterTrailEffect(waterTrail)?.Stop();
        if (waterTrail.IsAlive()) waterTrail!.SetActive(false);
    }

    // "Pool" to "IceExit" for a racer with its own swim and ice flags; false for any other tag.
    // Unlike the runner, it keeps its swim flag until it leaves the water.
    protected bool RacerSurface(string tag, ref bool swim, ref bool ice, SceneObject? waterTrail)
    {
        switch (tag)
        {
            case Tags.Pool:
                swim = true;
                WaterTrailEffect(waterTrail)?.Play();
                StartSwim();
                return true;
            case Tags.PoolRotate:
                EndSwim();
                StopWaterTrail(waterTrail);
                return true;
            case Tags.PoolExit:
                swim = false;
                LeaveWater();
                return true;
            case Tags.Ice:
                ice = true;
                StartSki();
                return true;
            case Tags.IceRotate:
                SkiJump();
                return true;
            case Tags.IceExit:
                ice = false;
                LeaveIce();
                return true;
        }
        return false;
    }

    // Onto the water surface: the splash on child 2, the speed trail off, the water trail on.
    protected void SplashDown(SceneObject? speedTrail, SceneObject? waterTrail)
    {
        A.Sound(SoundEvent.Splash, tf.Position);
        if (tf.ChildCount > 2) tf.GetChild(2).SceneObject.GetComponent<ParticleEffect>()?.Play();
        ShowTrail(speedTrail, false);
        if (waterTrail.IsAlive()) waterTrail!.SetActive(true);
    }
}
