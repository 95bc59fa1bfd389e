/*
 * Builds the settings panel from the entry lists and registers its controls with the GameSettings
 * component it returns. Build lays out the card from the top with a running y: Section and Row
 * place something at y and move it down for whatever follows. Row picks the control builder by the
 * entry's kind, and the object it returns is stored with the entry's key, desktop settings in one
 * list and game keys in another. The panel is switched off at the end, while the root that carries
 * GameSettings stays on.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// The settings panel over every screen: the "Settings" object carries <see cref="GameSettings"/>
/// and its child 0 is the panel, a dimmed backdrop that takes every tap and a card of rows (see
/// <see cref="SettingsEntries"/>) with save, clear and done.
/// </summary>
internal static class SettingsPanel
{
    public const string Name = "Settings";

    /// <summary>
    /// The step from one row to the next. Controls and captions take 8 less, so 54 units with a gap
    /// of 8 below.
    /// </summary>
    const float RowHeight = 62f;
    const float CaptionSize = 38f;

    public static GameSettings Build(Transform parent)
    {
        var root = Node(parent, Name).SceneObject;
        var settings = root.AddComponent<GameSettings>();
        var panel = Node(root.Transform, "Panel").SceneObject;
        Backdrop(panel.Transform, UiColors.Dim).RaycastTarget = true;
        var column = Column(panel.Transform);
        var card = Panel(column, "Card", UiColors.Card, 56f).Dropped(UiColors.CardEdge, 18f);
        card.RectTransform!.Pin(Center, Vector2.Zero, new Vector2(1020f, 1820f));
        var ct = card.SceneObject.Transform;
        Label(ct, "Title", "SETTINGS", 84f, UiColors.Purple).Dropped(UiColors.PurpleEdge, 6f)
            .RectTransform!.Pin(Top, new Vector2(0f, -24f), new Vector2(700f, 100f));

        // The layout has no scrolling, so the rows must end above the status line. Six desktop and
        // fourteen game rows with two headings bring y from -140 to -1506, and the status line's
        // top is at -1594 on this 1820 card. One more row fits; a second would run into it.
        float y = -140f;
        y = Section(ct, "DESKTOP", y);
        // Desktop entries carry a Setting and game entries a Key. An entry in the wrong list would
        // pass a null key here without a check, or throw at Key!.Value in the loop below.
        foreach (var e in SettingsEntries.Desktop())
            settings.settings.Add(new SettingKeyData { key = e.Setting!, go = Row(ct, e, ref y) });
        y = Section(ct, "GAME", y - 10f);
        foreach (var e in SettingsEntries.Game)
            settings.datas.Add(new StoreKeyData { key = e.Key!.Value, go = Row(ct, e, ref y) });

        var status = Label(ct, "Status", "", 40f, UiColors.RedEdge);
        // The buttons below reach from 40 to 160 above the card's bottom edge, so the message line
        // starts 16 above them.
        status.RectTransform!.Pin(Bottom, new Vector2(0f, 176f), new Vector2(940f, 50f));
        settings.statusText = status;
        Action(ct, "SaveButton", "SAVE", UiColors.Green, UiColors.GreenEdge, UIButtonType.Save, -320f);
        Action(ct, "ClearButton", "CLEAR", UiColors.Red, UiColors.RedEdge, UIButtonType.Clear, 0f);
        Action(ct, "DoneButton", "DONE", UiColors.Sky, UiColors.SkyEdge, UIButtonType.Done, 320f);
        // Built hidden, so that it takes no tap in the scene's first frame, before its manager wakes.
        panel.SetActive(false);
        return settings;
    }

    /// <summary>
    /// With a width of 280 and centres at -320, 0 and 320, the three buttons stand 40 apart and
    /// span 920, the same width as the rows.
    /// </summary>
    static void Action(Transform card, string name, string caption, Color face, Color edge, UIButtonType type, float x) =>
        ChunkyButton(card, name, caption, face, edge, type, 60f).RectTransform!.Pin(Bottom, new Vector2(x, 40f), new Vector2(280f, 120f));

    /// <summary>
    /// Returns the y for the first row under the heading, 58 lower; the caller must store it,
    /// unlike Row, which moves y by reference.
    /// </summary>
    static float Section(Transform card, string title, float y)
    {
        Label(card, title, title, 40f, UiColors.SkyEdge, TextAnchor.MiddleLeft).RectTransform!.Pin(Top, new Vector2(0f, y), new Vector2(920f, 56f));
        return y - 58f;
    }

    // A caption on the left and the control on the right; returns the control's object.
    static SceneObject Row(Transform card, SettingsEntries.Entry e, ref float y)
    {
        var row = Node(card, e.Setting ?? e.Key.ToString()!).Pin(Top, new Vector2(0f, y), new Vector2(920f, RowHeight - 8f));
        y -= RowHeight;
        var rt = row.Transform;
        // Caption and control share the row exactly: 380 from the left and 540 from the right make
        // 920, so widening one means narrowing the other.
        Label(rt, "Caption", e.Caption, CaptionSize, UiColors.Ink, TextAnchor.MiddleLeft).RectTransform!.Pin(Left, Vector2.Zero, new Vector2(380f, RowHeight - 8f));
        var place = new Vector2(540f, RowHeight - 8f);
        // The name of the object returned matches its Kind, which is how the panel recognises it,
        // so keep the two in step. Text fields are the fallback: a new Kind without an arm here
        // would get one silently.
        return e.Control switch
        {
            SettingsEntries.Kind.Toggle => ToggleControl(rt),
            SettingsEntries.Kind.Slider => SliderControl(rt, e.Max, place),
            SettingsEntries.Kind.Dropdown => DropdownControl(rt, e.Options ?? [], place),
            SettingsEntries.Kind.Vector => VectorControl(rt, place),
            _ => Field(rt, "InputField", Right, Vector2.Zero, place).SceneObject,
        };
    }

    /// <summary>
    /// Serves both the single text field and the halves of a vector, hence the name and anchor
    /// parameters.
    /// </summary>
    static InputField Field(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var box = Panel(parent, name, UiColors.Field, 16f).Outlined(UiColors.Sky, 3f);
        box.RaycastTarget = true;
        box.RectTransform!.Pin(anchor, pos, size);
        var field = box.SceneObject.AddComponent<InputField>();
        field.PressedScale = 1f;
        field.SelectedColor = new Color(1f, 0.97f, 0.85f);
        var text = Label(box.SceneObject.Transform, "Text", "", CaptionSize, UiColors.Ink, TextAnchor.MiddleLeft);
        text.RectTransform!.Inset(18f, 4f, 18f, 4f);
        field.TextComponent = text;
        return field;
    }

    static SceneObject ToggleControl(Transform row)
    {
        var box = Panel(row, "Toggle", UiColors.Field, Round).Outlined(UiColors.Sky, 3f);
        box.RaycastTarget = true;
        box.RectTransform!.Pin(Right, Vector2.Zero, new Vector2(110f, RowHeight - 8f));
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.PressedScale = 1f;
        var knob = Panel(box.SceneObject.Transform, "Checkmark", UiColors.Green, Round).Outlined(UiColors.GreenEdge, 3f);
        // Inset by 8 on all sides, the mark fills 94 by 38 of the 110 by 54 box, leaving the box
        // visible as a frame around it.
        knob.RectTransform!.Inset(8f, 8f, 8f, 8f);
        toggle.Checkmark = knob;
        return box.SceneObject;
    }

    /// <summary>
    /// Takes just the width from size: the track is 30 high and the 50 unit handle stands out 10
    /// above and below it.
    /// </summary>
    static SceneObject SliderControl(Transform row, float max, Vector2 size)
    {
        var track = Panel(row, "Slider", UiColors.Field, Round).Outlined(UiColors.Sky, 3f);
        track.RaycastTarget = true;
        track.RectTransform!.Pin(Right, Vector2.Zero, new Vector2(size.X, 30f));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.MaxValue = max;
        var fill = Panel(track.SceneObject.Transform, "Fill", UiColors.Sky, Round).RectTransform!;
        fill.AnchorMin = Vector2.Zero;
        // Both anchors start at x 0 and the size delta is zero, so the fill has no width yet and
        // its extent comes from the anchors alone.
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.SizeDelta = Vector2.Zero;
        var handle = Panel(track.SceneObject.Transform, "Handle", UiColors.White, Round).Outlined(UiColors.SkyEdge, 4f).RectTransform!;
        // The centre pivot puts the middle of the handle, not its left edge, on the start of the
        // track.
        handle.Pin(Left, Vector2.Zero, new Vector2(50f, 50f), Center);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return track.SceneObject;
    }

    static SceneObject DropdownControl(Transform row, string[] options, Vector2 size)
    {
        var box = Panel(row, "Dropdown", UiColors.Field, 16f).Outlined(UiColors.Sky, 3f);
        box.RaycastTarget = true;
        box.RectTransform!.Pin(Right, Vector2.Zero, size);
        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.PressedScale = 1f;
        dropdown.Options.AddRange(options);
        var caption = Label(box.SceneObject.Transform, "Caption", "", CaptionSize, UiColors.Ink, TextAnchor.MiddleLeft);
        // The 60 on the right keeps the text clear of the arrow, which takes 40 units and stands
        // 14 from the edge.
        caption.RectTransform!.Inset(18f, 4f, 60f, 4f);
        Label(box.SceneObject.Transform, "Arrow", "v", CaptionSize, UiColors.SkyEdge).RectTransform!.Pin(Right, new Vector2(-14f, 0f), new Vector2(40f, 40f));
        dropdown.CaptionText = caption;
        // Comes last because the caption needs both the options and the label it is written to.
        dropdown.RefreshCaption();
        return box.SceneObject;
    }

    // Two fields side by side, one per component.
    static SceneObject VectorControl(Transform row, Vector2 size)
    {
        var vector = Node(row, "Vector").Pin(Right, Vector2.Zero, size).SceneObject;
        // For a width of 540 each half is 260, which leaves 20 between the two fields.
        var half = new Vector2(size.X * 0.5f - 10f, size.Y);
        Field(vector.Transform, "X", Left, Vector2.Zero, half);
        Field(vector.Transform, "Y", Right, Vector2.Zero, half);
        return vector;
    }
}
