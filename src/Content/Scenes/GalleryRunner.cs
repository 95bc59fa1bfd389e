using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Content.Scenes;

/// <summary>A stand-in racer for the hazard gallery: a tagged body that runs straight ahead at a steady pace, so barriers break in front of the camera.</summary>
public sealed class GalleryRunner : Behaviour
{
    public float speed = 6f;

    protected override void FixedUpdate()
    {
        var body = SceneObject.GetComponent<Rigidbody>();
        if (body is not null) body.Velocity = new Vector3(0f, body.Velocity.Y, speed);
    }
}
