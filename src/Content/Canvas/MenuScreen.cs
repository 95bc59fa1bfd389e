/*
 * Builds the start menu as a stack of fixed-height pieces in the centred column, placed by their
 * distance from its top. The name can be edited on a large card or shown on a small chip, and both
 * are built here at nearly the same height. The NameChip behaviour on the chip then shows one and
 * hides the other, from its first update on. Build returns the screen and also the name field,
 * which MainCanvas gives to the controller and whose text label it passes to the finish-time rows.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>The start menu: the title, the player's name field ("PlayerName") on its card (folded to a small name chip once a name is stored), the upgrade shop, the play button and the settings button.</summary>
internal static class MenuScreen
{
    /// <summary>The name the controller looks the name field up by.</summary>
    public const string NameFieldName = "PlayerName";

    /// <summary>Longest name a player can type.</summary>
    public const int NameLimit = 16;

    /// <summary>
    /// Creates everything active, the name card included: the controller finds the field by its
    /// object name on the first frame, and that search skips inactive objects. Hiding the card here
    /// would break the lookup.
    /// </summary>
    public static SceneObject Build(Transform parent, out InputField nameField)
    {
        var screen = Node(parent, "Menu").SceneObject;
        var column = Column(screen.Transform);

        var title = Label(column, "Title", "DASH\nDERBY", 250f, UiColors.Yellow).Outlined(UiColors.Ink, 9f).Dropped(UiColors.Ink, 22f);
        title.WordWrap = true;
        title.LineSpacing = 0.92f;
        title.RectTransform!.Pin(Top, new Vector2(0f, -120f), new Vector2(1000f, 440f));
        var tag = Panel(column, "Tagline", UiColors.Red, Round).Dropped(UiColors.RedEdge, 10f);
        tag.RectTransform!.Pin(Top, new Vector2(0f, -580f), new Vector2(620f, 96f));
        Label(tag.SceneObject.Transform, "Text", "RACE TO THE FINISH!", 54f, UiColors.White).Outlined(UiColors.Ink, 3.5f).RectTransform!.Inset(30f, 8f, 30f, 8f);

        var card = Panel(column, "NameCard", UiColors.Card, 56f).Dropped(UiColors.CardEdge, 18f);
        card.RectTransform!.Pin(Top, new Vector2(0f, -730f), new Vector2(860f, 330f));
        var cardT = card.SceneObject.Transform;
        Label(cardT, "Caption", "YOUR NAME", 58f, UiColors.SkyEdge).RectTransform!.Pin(Top, new Vector2(0f, -34f), new Vector2(700f, 80f));
        // The field has to exist before the chip is made, because the chip reads its text and
        // listens for the end of an edit.
        nameField = NameField(cardT);
        Chip(column, card.SceneObject, nameField);

        ShopPanel.Build(column, 1110f);

        // The button covers 1450 to 1670 below the column's top, which leaves 54 units before the
        // hint band at 1724.
        var play = ChunkyButton(column, "PlayButton", "PLAY", UiColors.Green, UiColors.GreenEdge, UIButtonType.Play, 128f);
        play.RectTransform!.Pin(Top, new Vector2(0f, -1450f), new Vector2(640f, 220f));

        // The hint lies over the track, where racers' name labels pass: a dark band keeps it apart.
        Panel(column, "HintBand", new Color(UiColors.Ink.R, UiColors.Ink.G, UiColors.Ink.B, 0.75f), Round)
            .RectTransform!.Pin(Top, new Vector2(0f, -1724f), new Vector2(900f, 82f));
        // Built after the band so that it draws over it. The band spans 1724 to 1806 and the text
        // 1730 to 1800, a margin of 6 above and below.
        Label(column, "Hint", "Drag to steer - hit the green gates", 50f, UiColors.White).Outlined(UiColors.Ink, 3f)
            .RectTransform!.Pin(Top, new Vector2(0f, -1730f), new Vector2(960f, 70f));
        // Parented to the screen instead of the column, so on a wide window it stays in the
        // window's corner rather than at the column's edge.
        ChunkyButton(screen.Transform, "SettingsButton", "SETTINGS", UiColors.Purple, UiColors.PurpleEdge, UIButtonType.Settings, 52f)
            .RectTransform!.Pin(TopLeft, new Vector2(36f, -50f), new Vector2(300f, 110f));
        MenuHints.Build(column);
        return screen;
    }

    // The small stand-in for the card once a name is stored: the name and EDIT on a white pill.
    static void Chip(Transform column, SceneObject card, InputField field)
    {
        // Overlaps the card's place, since the two are not meant to be seen together once NameChip
        // has run.
        var pill = Panel(column, "NameChip", UiColors.Card, Round).Dropped(UiColors.CardEdge, 10f);
        pill.RaycastTarget = true;
        pill.RectTransform!.Pin(Top, new Vector2(0f, -720f), new Vector2(600f, 120f));
        var obj = pill.SceneObject;
        var button = obj.AddComponent<Button>();
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        var name = Label(obj.Transform, "Name", "", 60f, UiColors.Ink, TextAnchor.MiddleLeft);
        // On the 600 wide pill the name gets 600 - 50 - 190 = 360 units, and EDIT the 150 from 400
        // to 550.
        name.RectTransform!.Inset(50f, 10f, 190f, 10f);
        Label(obj.Transform, "Edit", "EDIT", 44f, UiColors.SkyEdge, TextAnchor.MiddleRight).RectTransform!.Inset(400f, 10f, 50f, 10f);
        // The behaviour sits on the chip's own object, and its references are filled in right
        // after it is added, before its Start subscribes to the button and the field.
        var chip = obj.AddComponent<NameChip>();
        chip.card = card;
        chip.chip = button;
        chip.nameLabel = name;
        chip.field = field;
    }

    static InputField NameField(Transform card)
    {
        // The object's name is the key for the controller's lookup, so it comes from the shared
        // constant and must stay in step with it.
        var box = Panel(card, NameFieldName, UiColors.Field, 40f).Outlined(UiColors.Sky, 4f);
        box.RaycastTarget = true;
        box.RectTransform!.Pin(Top, new Vector2(0f, -140f), new Vector2(720f, 140f));
        var obj = box.SceneObject;
        var field = obj.AddComponent<InputField>();
        field.CharacterLimit = NameLimit;
        field.PressedScale = 1f;
        field.SelectedColor = new Color(1f, 0.97f, 0.85f);
        var text = Label(obj.Transform, "Text", "", 76f, UiColors.Ink);
        text.RectTransform!.Inset(36f, 12f, 36f, 12f);
        // Same insets as the typed text, so the prompt stands where the name will appear.
        var placeholder = Label(obj.Transform, "Placeholder", "Tap to type", 64f, new Color(0.09f, 0.11f, 0.27f, 0.7f));
        placeholder.RectTransform!.Inset(36f, 12f, 36f, 12f);
        // MainCanvas hands this label to the finish-time rows as the source of the typed name, so
        // it must be set before the menu is returned.
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return field;
    }
}
