using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Edge-indicator settings of a marker; the racers size the arrow to the screen.
[Serializable]
public class m_Arrow
{
    public bool ShowArrow = true;
    public Texture2D? ArrowIcon;
    public Vector3 ArrowOffset;
    public float size = 30;
}
