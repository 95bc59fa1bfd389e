namespace DashDerby.Game;

// Turns this object like the main camera, so flat labels on it face the same way.
public class CamRot : MB
{
    protected override void Update()
    {
        var cam = A.Cam;
        if (cam is not null) tf.Rotation = cam.Transform.Rotation;
    }
}
