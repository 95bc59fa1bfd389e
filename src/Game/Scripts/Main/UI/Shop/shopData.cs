namespace DashDerby.Game;

// One price row of a shop item: the label of a stat level and the price of the next one.
[Serializable]
public class shopData
{
    // The price that marks the last level: shown as "MAX" and never for sale.
    public const int MaxCost = 99999;

    public string level = "";
    public int cost;

    public shopData() { }

    public shopData(string level, int cost)
    {
        this.level = level;
        this.cost = cost;
    }

    public bool IsMax => cost == MaxCost;
}
