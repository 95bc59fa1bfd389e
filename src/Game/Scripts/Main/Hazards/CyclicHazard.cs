using System.Collections;
using DashDerby.Engine;

namespace DashDerby.Game;

// The loop the back-and-forth hazards share: each cycle flips the direction through the cycle
// counter d, grows a progress value c by the cycle's rate every frame and eases the moving piece
// a fraction c of the way to the cycle's target; once c passes the end value the cycle may pause,
// then the next one begins.
public abstract class CyclicHazard : MB
{
    public int d;

    protected abstract float End { get; }

    protected abstract float Rate(bool up);

    protected abstract void Ease(bool up, float c);

    // The pause after a cycle, or null for none.
    protected virtual Wait? Pause(bool up) => null;

    protected IEnumerator Cycles()
    {
        while (true)
        {
            bool up = d % 2 == 0;
            d++;
            float c = 0f;
            while (c <= End)
            {
                c += Rate(up) * DT;
                Ease(up, c);
                yield return null;
            }
            var pause = Pause(up);
            if (pause is not null) yield return pause;
        }
    }

    // The transform at a child path of this object, or null when the template lacks it.
    protected Transform? Piece(int child, int grandChild = -1)
    {
        if (tf.ChildCount <= child) return null;
        var t = tf.GetChild(child);
        if (grandChild < 0) return t;
        return t.ChildCount > grandChild ? t.GetChild(grandChild) : null;
    }

    protected static void EaseY(Transform? piece, float target, float c)
    {
        if (piece is null) return;
        var p = piece.LocalPosition;
        piece.LocalPosition = p with { Y = M.Lerp(p.Y, target, c) };
    }
}
