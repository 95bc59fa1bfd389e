/*
 * Moves t between 0 and duration by the frame time and shows t / duration as the label's alpha,
 * starting opaque.
 */
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// Fades its label out and in, one way per duration.
public class BlinkText : MB
{
    public float duration = 1;
    public Text? text;
    public bool isAlphaDown = true;
    public float t;

    protected override void Start()
    {
        text = GetComponent<Text>();
        t = duration;
    }

    protected override void Update()
    {
        t += isAlphaDown ? -DT : DT;
        // Passing either end turns the fade round; the clamp below absorbs the overshoot.
        if (t < 0 || t > duration) isAlphaDown = !isAlphaDown;
        if (text is not null) text.Color = text.Color with { A = Math.Clamp(t / duration, 0, 1) };
    }
}
