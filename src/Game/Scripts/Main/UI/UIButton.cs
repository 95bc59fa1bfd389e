/*
 * Turns a press of the Button on the same object into one sound and one call, chosen by type, on
 * the canvas controller, the settings panel or the game itself. Awake subscribes Click and
 * OnDestroy removes it again, so the button keeps no handler of a destroyed component.
 */
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// Forwards a button's press to the canvas controller or the settings panel by its type.
public class UIButton : MB
{
    public UIButtonType type;
    Button? _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button is not null) _button.OnClick += Click;
    }

    protected override void OnDestroy()
    {
        if (_button is not null) _button.OnClick -= Click;
    }

    public void Click()
    {
        // Played before the switch, so a type without a case still sounds but does nothing else.
        A.Sound(SoundEvent.ButtonPress);
        var cc = A.CC;
        switch (type)
        {
            case UIButtonType.Pause: cc.Pause(0); break;
            case UIButtonType.Settings: A.GS.Settings(); break;
            case UIButtonType.Replay: A.Replay(0); break;
            case UIButtonType.Resume: cc.Resume(0); break;
            case UIButtonType.Play: cc.Play(); break;
            case UIButtonType.Save: A.GS.Save(); break;
            case UIButtonType.Done: A.GS.Done(); break;
            case UIButtonType.Clear: A.GS.Clear(); break;
            case UIButtonType.Upgrade: cc.Upgrade(0); break;
        }
    }
}
