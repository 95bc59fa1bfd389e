using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>
/// The start menu's name, once there is one: the big name card gives way to a small chip with
/// the name on it, so between levels the menu is the shop and PLAY. A tap on the chip opens the
/// card again with the field ready to type; ending the edit with a name folds it back. With no
/// name stored (a first start, or an empty name) the card stays open.
/// </summary>
public sealed class NameChip : Behaviour
{
    /// <summary>The card that holds the name field.</summary>
    public SceneObject? card;

    /// <summary>The chip's own object (a button) and the label that shows the name on it.</summary>
    public Button? chip;
    public Text? nameLabel;

    /// <summary>The name field on the card.</summary>
    public InputField? field;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (chip is not null) chip.OnClick += Open;
        if (field is not null) field.OnEndEdit += Fold;
    }

    bool placed;

    // The card is folded on the first frame's update, not at start: the canvas controller looks
    // the field up by name on its first frame, and the search only sees active objects. After
    // that the chip shows what the field holds, which the settings panel can change too.
    /// <inheritdoc/>
    protected override void Update()
    {
        if (!placed)
        {
            placed = true;
            string stored = Data.PlayerName.Str();
            Show(open: !KeyValueStore.HasKey(nameof(Data.PlayerName)) || stored.Length == 0, stored);
            return;
        }
        if (nameLabel is not null && field is not null && nameLabel.Value != field.Value) nameLabel.Value = field.Value;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (chip is not null) chip.OnClick -= Open;
        if (field is not null) field.OnEndEdit -= Fold;
    }

    void Open()
    {
        Show(open: true, field?.Value ?? "");
        if (field is not null) UISystem.Current?.SetFocus(field);
    }

    void Fold(string name)
    {
        if (name.Length > 0) Show(open: false, name);
    }

    void Show(bool open, string name)
    {
        card?.SetActive(open);
        chip?.SceneObject.SetActive(!open);
        if (nameLabel is not null) nameLabel.Value = name;
    }
}
