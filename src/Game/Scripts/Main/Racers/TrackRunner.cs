using DashDerby.Engine;

namespace DashDerby.Game;

// What a bot and the police chaser share: the speed they run at, their place on the path, their
// trails, and the frame step and bumps that move them both the same way. Each says which lane
// it turns to, how it keeps its animator in step and how it moves its body.
public abstract class TrackRunner : Character
{
    public float speed;
    public float initialSpeed;
    public float curSpeed;
    public float speedAddAmount;
    public bool isStumble;
    public bool HitedObs;
    public bool isRunning;
    public bool isMoveAble = true;
    public bool isFinish;
    public SceneObject? wTrail;
    public SceneObject? trail;
    public SplinePath? splineComputer;
    public SplineSample splineSample;

    // The world x the figure turns towards.
    protected abstract float TurnTowardsX { get; }

    protected abstract void AnimatorFix();

    protected abstract void RigMove();

    protected override void Update()
    {
        if (!isMoveAble) return;
        if (!isStumble) speed = initialSpeed + curSpeed * speedAddAmount;
        curSpeed = Math.Clamp(curSpeed, 0f, Bot.MaxSpeedLevel);
        if (!isFinish && data is not null) data.score = TrackScore(splineComputer, splineSample);
        if (IsPlaying) isRunning = true;
        if ((IsPlaying || isRunning) && !isFinish)
        {
            if (rb is not null) rb.Drag = 1f;
            if (!HitedObs)
            {
                AnimatorFix();
                RigMove();
                ModelRotation(TurnTowardsX);
            }
        }
        PlaceTrails(trail, wTrail);
    }

    // Water from above splashes; a speed-reducing block costs a level.
    protected override void OnCollisionEnter(Collision collision)
    {
        switch (collision.SceneObject.Tag)
        {
            case Tags.Water:
                SplashDown(trail, wTrail);
                break;
            case Tags.Reduce:
                curSpeed -= 1f;
                break;
        }
    }
}
