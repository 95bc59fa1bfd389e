using DashDerby.Engine;

namespace DashDerby.Game;

// The choice of the runner's body model.
public class Gender : MB
{
    public SceneObject? genderPicker;
    public SceneObject? player;
    public SceneObject? playerFemale;
    public SceneObject? playerFirstPos;
    public bool isMale;

    protected override void Awake() => playerFirstPos = SceneObject.Find("PlayerPos");

    protected override void Start() => player = SceneObject.Find(Tags.Player);

    public void Male() => Show(0);

    public void Female() => Show(1);

    // Shows body model `model` under the runner's model root and hides the other one.
    void Show(int model)
    {
        if (genderPicker.IsAlive()) genderPicker!.SetActive(false);
        if (!player.IsAlive() || player!.Transform.ChildCount == 0) return;
        var root = player.Transform.GetChild(0);
        if (root.ChildCount < 2) return;
        root.GetChild(model).SceneObject.SetActive(true);
        root.GetChild(1 - model).SceneObject.SetActive(false);
    }
}
