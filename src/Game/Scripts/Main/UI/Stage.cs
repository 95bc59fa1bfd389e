using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// A level-bar marker: a number and a state shown by its animation.
public class Stage : MB
{
    public Text? levelTxt;
    public StageState state;

    public void SetState(StageState state)
    {
        if (state == this.state) return;
        this.state = state;
        GetComponent<Animator>()?.Play("Stage" + state);
    }
}
