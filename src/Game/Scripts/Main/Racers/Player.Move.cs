/*
 * Drives the player's runner frame by frame and keeps its camera target, tint, animation and
 * labels in step. Start places the runner and projects that place onto the path, giving the sample
 * the race begins from. Update then refreshes the labels, clamps curSpeed and, while playing with
 * HitedObs clear, runs AnimatorFix, RigMove and ModelRot in that order. RigMove advances
 * splineSample first, because the camera, the fall check and the score read it afterwards. Speed
 * bands and forward speed both come from curSpeed.
 */
using System.Globalization;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

public partial class Player
{
    /// <summary>
    /// curSpeed is clamped to 40, so the top band spans 39.1 to 40. A bike already takes its fast
    /// pose from Biker.FastLevel, 39.
    /// </summary>
    const float FastBand = 39.1f;

    // First frame: put the runner 40 behind its stored sample with a random lateral place,
    // and the camera target 10 ahead on the path.
    protected override void Start()
    {
        finishLine = SceneObject.FindObjectOfType<FinishLine>();
        animator = GetComponentInChildren<Animator>();
        biker = GetComponentInChildren<Biker>();
        speedLevelTMP = GetComponentInChildren<WorldText>();
        var body = rb;
        // Heavy drag holds only until RigMove first runs and replaces it with downDrag.
        if (body is not null) body.Drag = 100;

        tf.Rotation = splineSample.Rotation;
        tf.Position = splineSample.Position;
        tf.Position -= tf.Forward * 40f;
        float r = RandomSource.Range(-2.5f, 2.5f);
        tf.Position += tf.Right * r;
        // The handle gets the same offset as the runner, so steering starts at the runner's own
        // lateral place instead of at 0.
        if (mouseController.IsAlive()) mouseController!.Position = new Vector3(r, 0f, 0f);

        skinnedMeshRenderer = GetComponentInChildren<SkinnedMeshRenderer>();
        // Must be taken before the first playing Update, which overwrites speed with a value built
        // on this base.
        initialSpeed = speed;
        // The first gate's pop-up is copied now, while the level is built, not in the race.
        if (AddingCount is not null && popUps.Count == 0) NewPopUp(AddingCount).SetActive(false);

        if (!splineComputer.IsAlive()) return;
        // Projected after the move back, so the stored percent matches where the runner really
        // stands.
        splineSample = splineComputer!.Project(tf.Position);
        A.LS.startPercent = splineSample.Percent;
        A.LS.ClearStartSpot(tf.Position);
        if (!CamFollower.IsAlive()) return;
        var cam = CamFollower!.Transform;
        var ahead = splineComputer.EvaluatePosition(splineComputer.Travel(splineSample.Percent, 10f));
        cam.Position = new Vector3(ahead.X, cam.Position.Y, ahead.Z);
        if (cam.ChildCount > 0) cam.GetChild(0).LocalPosition += tf.Right * (r * 0.06f);
    }

    protected override void Update()
    {
        if (IsVariant(GameplayVariants.SlapAndRun))
        {
            if (SlapIndicator.IsAlive()) SlapIndicator!.FillAmount = slapPercent / 100f;
            Aim();
        }
        totalSpeed = curSpeed / 3f + 8f + Data.RunSpeed.I() * 0.5f;
        ShowTotalSpeed();
        botBoostCooldown -= DT;
        if (Input.GetKeyDown(Key.R)) A.Replay(0);
        ShowSpeedLevel();
        // Bumps and boosts may push the level out of range; clamping here, before the movement
        // step, caps the unscaled speed at 40 / 3 + 8, about 21.3, plus the upgrade share.
        curSpeed = Math.Clamp(curSpeed, 0f, MaxSpeedLevel);

        var body = rb;
        if (isFinish && body is not null && body.Velocity.Z > 2f) body.IsKinematic = true;

        if (IsPlaying)
        {
            // While HitedObs is set, the body is stopped anew each frame and the path sample and
            // camera stay put; the score is still written.
            if (HitedObs)
            {
                if (body is not null) body.Velocity = Vector3.Zero;
            }
            else
            {
                AnimatorFix();
                RigMove();
                ModelRot();
            }
            // The standings score is written every playing frame, as the bots do; written only
            // while stumbling (a flag nothing sets) the runner would always rank last in the HUD.
            if (data is not null) data.score = TrackScore(splineComputer, splineSample);
            // Rebuilt from the base each frame, so nothing accumulates: base 10 at level 20 with
            // 0.25 gives 15. RigMove does not read it; AddPolice hands it to the chaser.
            if (!isStumble) speed = initialSpeed + curSpeed * speedAddAmount;
        }

        PlaceTrails(trail, waterTrail);
    }

    public void RigMove()
    {
        if (!splineComputer.IsAlive()) return;
        splineSample = FollowPath(splineComputer!, splineSample);
        CameraMove();
        var body = rb;
        if (body is not null) body.Drag = downDrag;

        // Only a drop below the path counts: with the path at height 10, a runner at 1.9 has
        // fallen. The rest of this step still runs.
        if (splineSample.Position.Y - tf.Position.Y > 8f) FellOff();

        float g = GroundPullBelow(isJet);
        // Replaces Update's value, which uses the running upgrade, with the level for the current
        // mode: level 2 at curSpeed 30 gives 1 + 18 = 19. The label shows this figure before the
        // mode and push factors.
        totalSpeed = UpgradeLevel() * 0.5f + (curSpeed / 3f + 8f);
        if (IsPlaying) ShowTotalSpeed();
        float forwardSpeed = ModeFactor(isJet, IsBike) * totalSpeed * pushSpeed;

        var toward = splineSample.Position - tf.Position;
        toward.Y = 0f;
        float x = SteeringX;
        if (body is not null)
            body.Velocity = RunVelocity(toward, x, forwardSpeed, g, tf.Right, tf.Forward, tf.Up);
        // Recovers after the velocity is set, so this frame still feels the full push.
        pushSpeed = PushRecovery(pushSpeed, DT);
        biker?.SetBikeSpeed(curSpeed >= Biker.FastLevel);
    }

    void FellOff()
    {
        var cell = GetComponent<leaderboardCell>();
        if (cell is not null) cell.isFinish = false;
        A.GC.GameOver(false, LeaderBoardData.GetDatas());
    }

    // The steering value: the handle's world x.
    public float SteeringX => mouseController.IsAlive() ? mouseController!.Position.X : 0f;

    // The runner's push recovers at 4/60 of the gap per 1/60 s.
    public static float PushRecovery(float push, float dt) => RecoverPush(push, dt, 4f);

    // The upgrade level of the way the runner moves now.
    int UpgradeLevel() => UpgradeLevel(isBoat, IsBike, IsSkin);

    /// <summary>
    /// The target keeps its own height and follows the path only in x and z. Its child shifts with
    /// steering, by at most 0.6 at the handle's limit of 5.
    /// </summary>
    public void CameraMove()
    {
        if (!CamFollower.IsAlive() || !splineComputer.IsAlive()) return;
        var cam = CamFollower!.Transform;
        var ahead = splineComputer!.EvaluatePosition(splineComputer.Travel(splineSample.Percent, 10f));
        cam.Rotation = splineSample.Rotation;
        cam.Position = new Vector3(ahead.X, cam.Position.Y, ahead.Z);
        if (cam.ChildCount > 0) cam.GetChild(0).LocalPosition = new Vector3(SteeringX * 0.12f, -0.4f, 0f);
        DebugDraw.DrawRay(ahead, Vector3.UnitY * 3f, Color.Red);
        DebugDraw.DrawRay(ahead, Vector3.UnitY * 4f, Color.Yellow);
        DebugDraw.DrawRay(splineSample.Position, Vector3.UnitY * 2f, Color.Green);
    }

    // Tint, band effects, "State" and playback speed by speed band.
    public void AnimatorFix()
    {
        // Each band excludes its upper bound, so exactly 5 is already the second band. With
        // EndLevel set, the two slow bands change only the playback speed and leave tint, state
        // and effects as they were.
        if (!IsPlaying) return;
        if (curSpeed < 5f)
        {
            if (!EndLevel) SlowBand(colorRed, AnimParams.StateSlow, slowEffect: true);
            SetAnimatorSpeed(1f);
        }
        else if (curSpeed < 15f)
        {
            if (!EndLevel) SlowBand(colorSoft, AnimParams.StateSoft, slowEffect: false);
            SetAnimatorSpeed(1f);
        }
        else if (curSpeed < FastBand)
        {
            // Both bodies are checked in turn, so colorSkin wins if both are active.
            if (BodyActive(0)) SetColorOfCharacter(Color.White, false);
            if (BodyActive(1)) SetColorOfCharacter(colorSkin, false);
            state = AnimParams.StateRun;
            CanvasController.Hide(trail);
            ShowChild(3, false);
            ShowChild(2, false);
            SetAnimatorSpeed(0.6f);
        }
        else
        {
            SetColorOfCharacter(Color.White, false);
            state = AnimParams.StateFast;
            CanvasController.Show(trail);
            ShowChild(3, false);
            ShowChild(2, false);
            SetAnimatorSpeed(0.6f);
        }

        // Comes after the bands because the fast one shows the trail. In water the animator keeps
        // its last State although the field moves on; the jet write below overrides either case.
        if (inWater) CanvasController.Hide(trail);
        else animator?.SetInteger(AnimParams.State, state);
        if (isJet) animator?.SetInteger(AnimParams.State, AnimParams.StateFly);
    }

    void SlowBand(Color tint, int band, bool slowEffect)
    {
        SetColorOfCharacter(tint, true);
        state = band;
        ShowChild(3, slowEffect);
        ShowChild(2, !slowEffect);
    }

    /// <summary>
    /// The level's share reaches its cap of 1.6 at level 40. At level 20 with a = 0.6 the playback
    /// speed is 0.8 + 0.6 = 1.4.
    /// </summary>
    public void SetAnimatorSpeed(float a)
    {
        if (animator is not null) animator.Speed = Math.Min(Math.Max(curSpeed * 0.04f, 0f), 1.6f) + a;
    }

    // With lerp the tint pulses between white and _color once every two seconds.
    public void SetColorOfCharacter(Color _color, bool lerp)
    {
        if (!skinnedMeshRenderer.IsAlive()) return;
        if (!lerp)
        {
            skinnedMeshRenderer!.Material.Color = _color;
            return;
        }
        float t = PingPong(Time.GameTime, 1f);
        skinnedMeshRenderer!.Material.Color = Color.White + (_color - Color.White) * t;
    }

    /// <summary>
    /// Rises from 0 to length and falls back: with length 1, t = 0.25 gives 0.25 and t = 1.5 gives
    /// 0.5. Expects t of 0 or more, as the remainder keeps its sign.
    /// </summary>
    static float PingPong(float t, float length)
    {
        float r = t % (2f * length);
        return length - MathF.Abs(r - length);
    }

    public void ModelRot() => ModelRotation(SteeringX);

    /// <summary>
    /// A missing model root or body counts as inactive.
    /// </summary>
    bool BodyActive(int index)
    {
        if (tf.ChildCount == 0) return false;
        var root = tf.GetChild(0);
        return root.ChildCount > index && root.GetChild(index).SceneObject.ActiveSelf;
    }

    void ShowChild(int index, bool show)
    {
        if (tf.ChildCount > index) tf.GetChild(index).SceneObject.SetActive(show);
    }

    /// <summary>
    /// shownTotalSpeed starts as NaN, which equals no ordinary number, so the first value is
    /// written.
    /// </summary>
    void ShowTotalSpeed()
    {
        if (!SpeedTMP.IsAlive() || totalSpeed.Equals(shownTotalSpeed)) return;
        shownTotalSpeed = totalSpeed;
        SpeedTMP!.Value = HudNumbers.TwoPointOne(totalSpeed);
    }

    /// <summary>
    /// The fraction is cut off, so 12.9 shows as 12, and the text is rebuilt only when the whole
    /// level changes.
    /// </summary>
    void ShowSpeedLevel()
    {
        // Shown before the clamp below, after a bump may have taken the level under 0.
        int level = Math.Max(0, (int)curSpeed);
        if (!speedLevelTMP.IsAlive() || level == shownSpeedLevel) return;
        shownSpeedLevel = level;
        speedLevelTMP!.Text = level.ToString(CultureInfo.InvariantCulture);
    }
}
