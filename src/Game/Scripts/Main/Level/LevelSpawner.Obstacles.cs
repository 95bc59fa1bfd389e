using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Boosters and barriers laid out from code instead of from a level's spots; the level flow does not use these.
public partial class LevelSpawner
{
    public SceneObject? speedPf;
    public SceneObject? obsPf;
    public float zSpeed = 10f;
    public float zDoor = 30f;

    public void CreateBooster(SceneObject boostPf, Vector3 p)
    {
        if (RandomSource.Range(0, 4) == 0) SceneObject.Instantiate(boostPf, p, Quaternion.Identity, tf);
    }

    // Type 4 is no barrier type: such an obstacle keeps its parts as they were made.
    public void CreateObstacle(SceneObject obstaclePf, Vector3 p)
    {
        if (RandomSource.Range(0, 3) != 0) return;
        var copy = SceneObject.Instantiate(obstaclePf, p, Quaternion.Identity, tf).GetComponent<Obstacle>();
        if (copy is null) return;
        copy.type = (ObstacleType)RandomSource.Range(0, 5);
        copy.speed = speed;
    }

    public void InsSpeed()
    {
        if (speedPf is null || !fP.IsAlive() || fP!.Transform.ChildCount == 0) return;
        float end = fP.Transform.GetChild(0).Position.Z;
        for (int i = 0; i < 150 && zSpeed < end; i++)
        {
            SceneObject.Instantiate(speedPf, new Vector3(RandomSource.Range(-5, 6), 0f, zSpeed), Quaternion.Identity);
            zSpeed += RandomSource.Range(3, 8);
        }
    }

    public void InsObs()
    {
        if (obsPf is null) return;
        int count = RandomSource.Range(7, 15);
        float x = RandomSource.Range(0, 2) == 0 ? -2.5f : 2.5f;
        zDoor += 10f;
        for (int i = 0; i < count; i++)
        {
            SceneObject.Instantiate(obsPf, new Vector3(x, -0.8f, zDoor), Quaternion.Identity);
            zDoor += 2f;
        }
    }
}
