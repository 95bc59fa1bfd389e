using System.Globalization;
using DashDerby.Engine;

namespace DashDerby.Game;

// One gate: its speed change, its index along the track and its label. Racers read amount
// when they enter the gate's trigger.
public class InsideDoor : MB
{
    public static readonly Color PlusColor = new(0.251f, 1f, 0.35f, 1f);
    public static readonly Color MinusColor = new(1f, 0.23f, 0f, 1f);

    public float amount;
    public int idx;
    public WorldText? text;

    // First frame: every pair has set its amounts at creation by now.
    protected override void Start()
    {
        bool plus = amount > 0f;
        if (tf.ChildCount > 0)
        {
            var renderer = tf.GetChild(0).SceneObject.GetComponent<MeshRenderer>();
            // Material (not SharedMaterial) is this gate's own copy, so other gates keep their colour.
            if (renderer is not null) renderer.Material.Color = plus ? PlusColor : MinusColor;
        }
        if (text is not null) text.Text = Label(amount);
    }

    // "+5" for a speed-up gate, "-5" or "0" otherwise.
    public static string Label(float amount)
    {
        string value = amount.ToString(CultureInfo.InvariantCulture);
        return amount > 0f ? "+" + value : value;
    }
}
