/*
 * Remembers where the pointer went down and, on release during play, compares the two points to
 * make the Player on the same object jump or slide.
 */
using System.Numerics;

namespace DashDerby.Game;

// Swipe up to jump, down to slide; a swipe shorter than the threshold does nothing.
public class SwipeController : MB
{
    public float swipeSpeed = 0.5f;
    public float swipeThreshold = 0.5f;
    public Player? player;
    public bool isSwiping;
    public Vector2 swipeStartPosition;
    public Vector2 swipeEndPosition;

    protected override void Start() => player = GetComponent<Player>();

    protected override void Update()
    {
        if (!IsPlaying) return;
        var mp = new Vector2(MP.X, MP.Y);
        if (IsDown)
        {
            isSwiping = true;
            swipeStartPosition = mp;
        }
        if (!IsUp) return;
        swipeEndPosition = mp;
        isSwiping = false;
        // The length counts both axes, but only the sign of the vertical part picks the move: a
        // long, slightly rising sideways swipe still jumps, and an exactly level one does nothing.
        if (Vector2.Distance(swipeStartPosition, swipeEndPosition) <= swipeThreshold || player is null) return;
        if (swipeEndPosition.Y > swipeStartPosition.Y) player.Jump();
        else if (swipeEndPosition.Y < swipeStartPosition.Y) player.Slide();
    }
}
