using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// The coin balance in the top right corner. It stands beside the screens rather than in the
/// HUD: the controller hides it while racing and shows it again for the end-of-race reward,
/// when the HUD itself has already made way for a result screen.
/// </summary>
internal static class CoinCounter
{
    public static FormatTxt Build(Transform parent)
    {
        var pill = Panel(parent, "CoinCounter", UiColors.Navy, Round).Dropped(UiColors.InkSoft, 8f);
        pill.RectTransform!.Pin(TopRight, new Vector2(-36f, -50f), new Vector2(300f, 110f));
        var pt = pill.SceneObject.Transform;
        Coin(pt, "Coin", Left, new Vector2(-10f, 0f), 118f);
        var amount = Label(pt, "Amount", "0", 68f, UiColors.White, TextAnchor.MiddleRight).Dropped(UiColors.Ink, 5f);
        amount.RectTransform!.Inset(120f, 8f, 34f, 12f);
        var view = pill.SceneObject.AddComponent<FormatTxt>();
        view.txt = amount;
        return view;
    }
}
