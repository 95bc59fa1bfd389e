using DashDerby.Engine;

namespace DashDerby.Game;

// A pop-up label that faces the camera, shoots up and is gone in 0.3 s. Gone, it is only
// hidden, so the runner shows the same label again at its next gate instead of a new copy.
public class MoveUp : MB
{
    public const float RiseSpeed = 7f;
    public const float Life = 0.3f;

    public Player? pl;
    bool stepped;
    // Counted down after each rise, by the frame's scaled time, as a delayed destroy would be.
    double lifeLeft;
    // The frame in which a hidden label was shown again: it waits for the next frame, as a new
    // copy waits for its first one, and faces the camera then.
    int shownAgainAt = -1;

    protected override void Start()
    {
        pl = A.Player;
        FaceCamera();
    }

    // Shows the label again from where a new copy would begin (its looks set by the caller).
    public void ShowAgain()
    {
        stepped = false;
        shownAgainAt = Time.FrameCount;
        go.SetActive(true);
    }

    protected override void Update()
    {
        if (shownAgainAt < 0 || shownAgainAt == Time.FrameCount) return;
        shownAgainAt = -1;
        FaceCamera();
    }

    protected override void LateUpdate()
    {
        if (shownAgainAt == Time.FrameCount) return;
        if (!stepped)
        {
            stepped = true;
            lifeLeft = Life;
        }
        var p = tf.Position;
        tf.Position = p with { Y = p.Y + RiseSpeed * DT };
        lifeLeft -= DT;
        if (lifeLeft <= Time.TimerTolerance) go.SetActive(false);
    }

    void FaceCamera()
    {
        var rig = SceneObject.FindObjectOfType<CameraController>();
        if (rig is not null && rig.tf.ChildCount > 0) tf.LookAt(rig.tf.GetChild(0));
    }
}
