using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// One marker record: whose it is, what it points at, what it shows and how it is sized.
[Serializable]
public class HWPInfo
{
    public Character? character;
    public string text = "";
    public Transform? m_Target;
    public Texture2D? m_Icon;
    public Color color = Color.White;
    public Vector3 Offset;
    public HWPType m_TypeHud = HWPType.Decreasing;
    public float m_MaxSize = 50;
    public float HideOnCloseDistance;
    public float HideOnLargeDistance;
    public bool ShowDistance = true;
    public bool ShowDynamically;
    public bool isPalpitin = true;
    public m_Arrow arrow = new();
    public bool tip;
    public bool Hide;
}
