namespace DashDerby.Game;

// Edge-indicator settings of a marker; the racers size the arrow to the screen.
[Serializable]
public class m_Arrow
{
    public bool ShowArrow = true;
    public float size = 30;
}
