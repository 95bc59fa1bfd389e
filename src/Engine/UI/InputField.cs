namespace DashDerby.Engine.UI;

/// <summary>
/// A one-line text field. A press focuses it; typed characters are appended (up to
/// <see cref="CharacterLimit"/>; control characters are dropped), backspace erases the last
/// character; Enter, Escape or a press elsewhere ends the edit and raises <see cref="OnEndEdit"/>.
/// <see cref="TextComponent"/> shows the value; <see cref="Placeholder"/> shows while the value is empty.
/// </summary>
public class InputField : Selectable
{
    string _value = "";

    /// <summary>The text; setting it (clipped to the limit) raises no event.</summary>
    public string Value
    {
        get => _value;
        set { _value = Clip(value ?? ""); Sync(); }
    }

    /// <summary>At most this many characters (0: no limit).</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The label that shows the value.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>The graphic shown while the value is empty and the field not focused.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Whether the field is being edited.</summary>
    public bool IsEditing => IsFocused;

    /// <summary>Raised after every edit by typing, with the new value.</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>Raised when an edit ends, with the final value.</summary>
    public event Action<string>? OnEndEdit;

    /// <inheritdoc/>
    protected internal override bool TakesFocus => true;

    /// <inheritdoc/>
    protected internal override void Start() => Sync();

    /// <inheritdoc/>
    protected internal override void OnSelect() => Sync();

    /// <inheritdoc/>
    protected internal override void OnDeselect()
    {
        Sync();
        OnEndEdit?.Invoke(_value);
    }

    /// <inheritdoc/>
    protected internal override void OnTyped(IReadOnlyList<char> typed)
    {
        bool changed = false, end = false;
        for (int i = 0; i < typed.Count && !end; i++)
        {
            char c = typed[i];
            if (c == '\b')
            {
                if (_value.Length == 0) continue;
                int cut = _value.Length >= 2 && char.IsLowSurrogate(_value[^1]) ? 2 : 1;
                _value = _value[..^cut];
                changed = true;
            }
            else if (c is '\n' or '\r' or '\u001b') end = true;
            else if (!char.IsControl(c) && (CharacterLimit <= 0 || _value.Length < CharacterLimit))
            {
                _value += c;
                changed = true;
            }
        }
        if (changed)
        {
            Sync();
            OnValueChanged?.Invoke(_value);
        }
        if (end) UISystem.Current?.SetFocus(null);
    }

    string Clip(string s) => CharacterLimit > 0 && s.Length > CharacterLimit ? s[..CharacterLimit] : s;

    void Sync()
    {
        if (TextComponent is not null) TextComponent.Value = _value;
        if (Placeholder is not null) Placeholder.Enabled = _value.Length == 0 && !IsFocused;
    }
}
