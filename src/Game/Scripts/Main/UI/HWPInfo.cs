using DashDerby.Engine;

namespace DashDerby.Game;

// One marker record: whose it is, the name it shows, its tint and its edge arrow.
[Serializable]
public class HWPInfo
{
    public Character? character;
    public string text = "";
    public Color color = Color.White;
    public m_Arrow arrow = new();
}
