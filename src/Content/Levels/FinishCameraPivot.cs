using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>
/// The finish camera's pivot lives in the level's copy, which the level loader makes at level
/// begin; this hands it to the scene's steering handle, which owns the finish camera.
/// </summary>
public sealed class FinishCameraPivot : Behaviour
{
    protected override void Start()
    {
        var steering = SceneObject.FindObjectOfType<PlayerHoleIoController>();
        if (steering is not null) steering.FinishParent = Transform;
    }
}
