using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>
/// The finish camera's pivot, at the podium. The level loader copies it in with the level at
/// level begin; this hands it to the scene's steering handle, which owns the finish camera. The
/// camera arrives from wherever the race left it, often far back and low behind the line; once it
/// is the pivot's own, it glides in to a framing of the podium with the winners on it, at a
/// distance the cleared ground around the podium keeps free of scenery as it circles.
/// </summary>
public sealed class FinishCameraPivot : Behaviour
{
    /// <summary>Where the camera settles, from the pivot: back and up so that, pitched down, the podium sits in the middle of the picture.</summary>
    public static readonly Vector3 Framing = new(0f, 5.2f, -13f);

    /// <summary>Degrees per second the view circles the podium.</summary>
    public const float CircleSpeed = 12f;

    // Share of the remaining way covered per second.
    const float Glide = 2.5f;

    PlayerHoleIoController? _steering;

    protected override void Start()
    {
        _steering = SceneObject.FindObjectOfType<PlayerHoleIoController>();
        if (_steering is null) return;
        _steering.FinishParent = Transform;
        _steering.CamRotSpeed = CircleSpeed;
    }

    protected override void LateUpdate()
    {
        if (_steering is not { isFinish: true, cam: { } cam } || cam.Parent != Transform) return;
        float k = 1f - MathF.Exp(-Glide * Time.DeltaTime);
        cam.LocalPosition = Vector3.Lerp(cam.LocalPosition, Framing, k);
    }
}
