namespace DashDerby.Engine.UI;

/// <summary>
/// A text label: <see cref="Value"/> drawn in <see cref="Font"/> at <see cref="FontSize"/>
/// canvas units, placed in the rectangle by <see cref="Alignment"/>, wrapped at the
/// rectangle's width when <see cref="WordWrap"/> is on. With <see cref="AutoSize"/> the size
/// shrinks (down to <see cref="MinFontSize"/>) until the text fits. Rich text understands
/// &lt;color=name|#rrggbb[aa]&gt;…&lt;/color&gt;; other tags are shown as typed. Outline and
/// shadow come from <see cref="Outline"/> and <see cref="Shadow"/> components on the same object.
/// </summary>
public class Text : Graphic
{
    string? _value = "";
    // Set by SetChars: the shown characters, whose string is made only when Value is read.
    char[]? _chars;
    int _length;

    /// <summary>The text shown; null becomes empty.</summary>
    public string Value
    {
        get => _value ??= new string(_chars!, 0, _length);
        set => _value = value ?? "";
    }

    /// <summary>The text shown, without making a string of it; what painters read.</summary>
    public ReadOnlySpan<char> Chars => _value is { } value ? value : _chars.AsSpan(0, _length);

    /// <summary>
    /// Shows <paramref name="chars"/> without making a string of them, for a label that changes
    /// every frame (a clock): its string is made only if <see cref="Value"/> is read.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars)) return;
        if (_chars is null || _chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length, 16)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _value = null;
    }

    /// <summary>The typeface; null uses <see cref="Engine.Font.Default"/>.</summary>
    public Font? Font { get; set; }

    /// <summary>Letter height in canvas units (the largest size with <see cref="AutoSize"/>).</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>The smallest size <see cref="AutoSize"/> shrinks to.</summary>
    public float MinFontSize { get; set; } = 10f;

    /// <summary>Shrink the text until it fits the rectangle.</summary>
    public bool AutoSize { get; set; }

    /// <summary>Placement in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Break lines at spaces to stay inside the rectangle's width.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Whether colour tags are interpreted.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Line distance as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.1f;

    /// <inheritdoc/>
    public override string ToString() => $"{base.ToString()}: {Value}";
}
