namespace DashDerby.Game;

// The camera rig: shake and zoom.
public class CameraController : Singleton<CameraController>
{
}
