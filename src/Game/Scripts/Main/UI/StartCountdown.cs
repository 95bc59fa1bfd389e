using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The 3-2-1-GO between the play button and the start: the level stays in Starting (nothing
// runs, no race time counts) while the numbers pop, and the race starts on GO, which then
// fades out over the running field. The hint (the steering hand) shows until GO.
public class StartCountdown : MB
{
    public Text? txt;
    public SceneObject? hint;
    public int from = 3;
    public float step = 0.8f;
    public float popScale = 1.8f;
    public float popTime = 0.3f;

    Action? _go;
    float _t;
    int _shown = -1;
    bool _counting, _done;

    // Starts the count unless it runs already; <paramref name="go"/> is called on GO. False once
    // the count has finished, so the caller then goes ahead.
    public bool Begin(Action go)
    {
        if (_go is not null && !_counting) return false;
        if (_counting) return true;
        _go = go;
        _counting = true;
        _t = 0;
        _shown = -1;
        Show(true);
        return true;
    }

    protected override void Update()
    {
        if (_go is null || txt is null || _done) return;
        _t += DT;
        int index = Math.Min((int)(_t / step), from + 1);
        if (index != _shown)
        {
            _shown = index;
            txt.Value = index < from ? (from - index).ToString(System.Globalization.CultureInfo.InvariantCulture) : "GO!";
            if (index < from) A.Sound(SoundEvent.CountdownBeep);
            if (index == from)
            {
                _counting = false;
                hint?.SetActive(false);
                _go();
            }
        }
        float into = _t - index * step;
        float k = Math.Clamp(1 - into / popTime, 0, 1);
        txt.SceneObject.Transform.LocalScale = Vector3.One * (1 + (popScale - 1) * k * k);
        if (index > from)
        {
            Show(false);
            _done = true;
        }
        else if (index == from) txt.Color = txt.Color with { A = Math.Clamp(1 - into / step, 0, 1) };
    }

    void Show(bool on)
    {
        if (on) hint?.SetActive(true);
        if (txt is null) return;
        txt.SceneObject.SetActive(on);
        if (on) txt.Color = txt.Color with { A = 1 };
    }
}
