/*
 * Assembles the end-of-race screens in code and hands back the game component placed on each one.
 * A builder calls Frame first, which makes the screen object, its backdrop, column, ribbon and
 * subtitle; it then adds its component to the screen, fills the middle of the column and ends with
 * BottomButton. Parts are stacked by fixed offsets from the column's top, so a change to one
 * height has to be checked against the offset of the next part.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// The end-of-race screens: the two game-over screens (race run to the end, race cut short),
/// the new-best screen and the level-completed screen. They share one frame: a dimmed race, a
/// title plate, the result table, and a big button at the bottom.
/// </summary>
internal static class ResultScreens
{
    /// <summary>Seconds the level-completed screen stays before the next level loads by itself.</summary>
    public const float NextLevelDelay = 1.5f;

    /// <summary>
    /// A game-over screen. The run's score is not shown: nothing in a race raises it. The lost
    /// race's subtitle is written when the screen opens, by <see cref="LossSummary"/>.
    /// </summary>
    public static GameOver GameOver(Transform parent, string name, string title, string subtitle, Color face, Color edge, bool sayByHowMuch)
    {
        var column = Frame(parent, name, title, subtitle, face, edge, out var screen);
        var view = screen.AddComponent<GameOver>();
        // The table runs from -520 down 650 units to -1170, which leaves 30 before the finish-time
        // card at -1200.
        view.leaderBoard = Table(column, -520f, 650f);
        // The label is looked up by the name Frame gives it; after a rename there, Find would have
        // nothing to return and this screen could not be built.
        if (sayByHowMuch) screen.AddComponent<LossSummary>().line = column.Find("Subtitle")!.SceneObject.GetComponent<Text>();
        FinishTimes.Build(column, -1200f);
        BottomButton(column, "REPLAY", UiColors.Green, UiColors.GreenEdge);
        return view;
    }

    public static NewBest NewBest(Transform parent)
    {
        var column = Frame(parent, "NewBest", "NEW BEST!", "Your best run ever", UiColors.Yellow, UiColors.YellowEdge, out var screen);
        var burst = Node(column, "Burst").Pin(Top, new Vector2(0f, -560f), new Vector2(640f, 640f));
        // Three squares of 520 turned by 0, 30 and 60 degrees: a square looks the same after 90,
        // so the corners spread evenly into a twelve-pointed star.
        for (int i = 0; i < 3; i++)
        {
            var ray = Panel(burst.Transform, "Ray" + i, UiColors.Yellow, 60f);
            ray.RectTransform!.Pin(Center, Vector2.Zero, new Vector2(520f, 520f));
            ray.Transform.EulerAngles = new Vector3(0f, 0f, i * 30f);
        }
        var disc = Panel(burst.Transform, "Disc", UiColors.Card, Round).Dropped(UiColors.CardEdge, 20f).Outlined(UiColors.Yellow, 10f);
        disc.RectTransform!.Pin(Center, Vector2.Zero, new Vector2(460f, 460f));
        Label(disc.SceneObject.Transform, "Caption", "SCORE", 60f, UiColors.SkyEdge).RectTransform!.Pin(Top, new Vector2(0f, -70f), new Vector2(360f, 80f));
        var score = Label(disc.SceneObject.Transform, "Value", "0", 180f, UiColors.Orange).Outlined(UiColors.Ink, 6f).Dropped(UiColors.OrangeEdge, 12f);
        score.RectTransform!.Pin(Center, new Vector2(0f, -30f), new Vector2(400f, 220f));
        var view = screen.AddComponent<NewBest>();
        view.score = score.SceneObject.AddComponent<FormatTxt>();
        view.score.txt = score;
        BottomButton(column, "REPLAY", UiColors.Green, UiColors.GreenEdge);
        return view;
    }

    public static LevelCompleted LevelCompleted(Transform parent)
    {
        var column = Frame(parent, "LevelCompleted", "LEVEL 1", "COMPLETE!", UiColors.Green, UiColors.GreenEdge, out var screen);
        var view = screen.AddComponent<LevelCompleted>();
        // The ribbon's own title becomes the level label, so the "LEVEL 1" passed to Frame is just
        // its starting text.
        var title = column.Find("Ribbon/Title")!.SceneObject;
        view.level = title.AddComponent<FormatTxt>();
        view.level.txt = title.GetComponent<Text>();
        view.level.format = "LEVEL (data)";
        view.leaderBoard = Table(column, -520f, 650f);
        FinishTimes.Build(column, -1200f);
        view.time = NextLevelDelay;
        BottomButton(column, "NEXT", UiColors.Sky, UiColors.SkyEdge);
        return view;
    }

    static Transform Frame(Transform parent, string name, string title, string subtitle, Color face, Color edge, out SceneObject screen)
    {
        screen = Node(parent, name).SceneObject;
        Backdrop(screen.Transform, UiColors.Dim);
        var column = Column(screen.Transform);
        var ribbon = PauseScreen.Ribbon(column, title, face, edge).Pin(Top, new Vector2(0f, -185f), new Vector2(880f, 190f));
        // After the entrance the ribbon swings between 0.98 and 1.02 of its size. Setting the
        // pulse after adding the component is fine, because ScaleAt ignores it until Duration has
        // passed.
        ribbon.SceneObject.AddComponent<PopIn>().pulse = 0.02f;
        Label(column, "Subtitle", subtitle, 60f, UiColors.White).Outlined(UiColors.Ink, 5f)
            .RectTransform!.Pin(Top, new Vector2(0f, -400f), new Vector2(940f, 80f));
        return column;
    }

    /// <summary>
    /// The window is a fixed frame over a much longer list: 60 rows of 84 make 5040 units, of which
    /// a height of 650 shows between seven and eight rows.
    /// </summary>
    static LeaderBoard Table(Transform column, float top, float height)
    {
        var window = Node(column, "Table").Pin(Top, new Vector2(0f, top), new Vector2(920f, height));
        return ResultTable.Build(window.Transform, ResultTable.MaxRows);
    }

    /// <summary>
    /// Callers vary the caption and colours but not the object name or button type, so NEXT sends
    /// the same Replay type as REPLAY.
    /// </summary>
    static void BottomButton(Transform column, string caption, Color face, Color edge) =>
        ChunkyButton(column, "ReplayButton", caption, face, edge, UIButtonType.Replay, 110f)
            .RectTransform!.Pin(Top, new Vector2(0f, -1640f), new Vector2(620f, 200f));
}
