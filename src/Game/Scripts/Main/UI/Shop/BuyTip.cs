using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The one-time hint early in the game: a hand that points at the shop once the player has coins
// to spend. Whether it was shown is stored under "tip", so it never comes back.
public class BuyTip : Singleton<BuyTip>
{
    public const string TipKey = "tip";
    public const int TipCoins = 20;

    public Image? _image;
    public Image[] ddr = [];
    public string format = "(data)";

    protected override void Start()
    {
        int tip = KeyValueStore.GetInt(TipKey, 0);
        _image = GetComponent<Image>();
        if (Data.Coin.I() < TipCoins) return;
        if (tip == 0 && Data.Level.I() <= 2) GiveTip();
    }

    public void GiveTip()
    {
        int level = Data.Level.I();
        var rect = GetComponent<RectTransform>();
        if (level == 1)
        {
            Log.Info("0");
            if (rect is not null) rect.AnchoredPosition = new Vector2(200f, 0f);
        }
        else if (level == 2 && rect is not null) rect.AnchoredPosition = Vector2.Zero;
        Switch(true);
        Tween.RotateTo(tf, new Vector3(0f, 0f, 65f), 1f).OnComplete(() => Switch(false));
        KeyValueStore.SetInt(TipKey, 1);
    }

    void Switch(bool on)
    {
        foreach (var image in ddr) image.Enabled = on;
        if (_image is not null) _image.Enabled = on;
    }
}
