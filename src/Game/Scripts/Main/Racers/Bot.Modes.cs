using System.Collections;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

public partial class Bot
{
    public const float RagdollDelay = 0.2f;
    static readonly Wait RagdollWait = Wait.Seconds(RagdollDelay);
    public const float TeleportHeight = 2f;
    public const float TeleportSpread = 2.5f;

    // Knocked out by a slap: out of the race for good, and a ragdoll a moment later.
    public void Die()
    {
        if (isDead || isFinish || (Cell?.isFinish ?? false)) return;
        isDead = true;
        A.Sound(SoundEvent.KnockOut, tf.Position);
        go.Tag = Tags.Untagged;
        Enabled = false;
        // The sequence runs on: sequences stop with the object, not with the behaviour.
        StartCoroutine(Ragdoll());
    }

    IEnumerator Ragdoll()
    {
        yield return RagdollWait;
        var anim = GetComponentInChildren<Animator>();
        if (anim is not null) anim.Enabled = false;
        if (player.IsAlive()) player!.AddPolice();
        if (HitPS is not null)
        {
            var burst = SceneObject.Instantiate(HitPS, tf.Position + Vector3.UnitY, Quaternion.Identity);
            SceneObject.Destroy(burst, 1f);
            Log.Info(burst.Name);
        }
        if (tf.ChildCount == 0) yield break;
        var body = tf.GetChild(0).SceneObject;
        foreach (var part in body.GetComponentsInChildren<Rigidbody>(true)) part.IsKinematic = false;
        foreach (var collider in body.GetComponentsInChildren<Collider>(true)) collider.Enabled = true;
    }

    // An explosion knocks a bot aside unless the runner is well ahead of it.
    public IEnumerator Punched()
    {
        var mine = Cell;
        var theirs = RunnerCell;
        double b = mine?.percent ?? 0, p = theirs?.percent ?? 0;
        if (!(p - b > TrailingMargin))
        {
            pushSpeed = -1f;
            curSpeed -= 1f;
            newTargetX = Lane(RandomSource.Range(0, 2));
        }
        yield return null;
    }

    public override void Fly()
    {
        LiftOnJet(JetObj);
        isJet = true;
        curSpeed = 20f;
        Invoke(nameof(Land), 3f);
    }

    public void Land()
    {
        curSpeed = 20f;
        isJet = false;
    }

    // Moves the bot onto the path near c, a little above it, and into the runner's modes.
    public void TelportTargetPos(Vector3 c, bool _isboat, bool Ice, bool _isBike, bool swim)
    {
        if (splineComputer is not null)
        {
            splineSample = splineComputer.Project(c);
            float r = RandomSource.Range(-TeleportSpread, TeleportSpread);
            tf.Position = splineSample.Position + new Vector3(r, TeleportHeight, 0f);
        }
        TeleportVehicles(_isboat, _isBike);
        if (isICe && !Ice) OutICe();
        else if (!isICe && Ice) InIce();
        if (IsSwim && !swim) OutWater();
        else if (!IsSwim && swim) Inwater();
    }

    public void OutICe()
    {
        SkiJump();
        LeaveIce();
    }

    public void InIce() => StartSki();

    public void OutWater()
    {
        EndSwim();
        StopWaterTrail(wTrail);
        LeaveWater();
    }

    public void Inwater()
    {
        WaterTrailEffect(wTrail)?.Play();
        StartSwim();
    }

}
