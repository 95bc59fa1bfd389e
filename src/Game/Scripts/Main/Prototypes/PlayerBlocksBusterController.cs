using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Moves its object with the drag: screen x to world x, screen y to world z. The drag adds up
// from the last target, not from the transform: the body reaches a target only at the next
// physics step, and frames without one would otherwise lose their part of the drag.
public class PlayerBlocksBusterController : MB
{
    public float speed = 10;
    public float posScl = 0.02f;
    public bool isPlaying;
    public float dis;
    public Vector3 pos;

    Vector3 _previous;
    bool _moved;

    protected override void Start() => PrototypeBody.Setup(rb);

    protected override void Update()
    {
        if (IsPlaying || isPlaying)
        {
            if (IsDown) _previous = MP;
            if (IsClick)
            {
                var from = _moved ? pos : tf.Position;
                pos = from + new Vector3((MP.X - _previous.X) * posScl, 0, (MP.Y - _previous.Y) * posScl);
                _moved = true;
                rb?.MovePosition(pos);
                _previous = MP;
            }
            if (!IsUp) return;
        }
        _moved = false;
        rb?.V0();
    }
}
