using DashDerby.Engine;

namespace DashDerby.Game;

// Sets the runner's animation state on request (a control or an animation event).
public class NewAnimationChanger : MB
{
    public Animator? PlayerAnimator;

    public void ChangeAnimatorType(int c) => PlayerAnimator?.SetInteger(AnimParams.State, c);
}
