using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Content.UI;

/// <summary>
/// Keeps a label whose colour the game sets (a racer's name in the racer's colour) readable on
/// the panel it sits on: after the frame's updates, a colour that reads too faintly there is
/// lightened or darkened just enough (<see cref="Contrast.Readable"/>).
/// </summary>
public sealed class ReadableText : Behaviour
{
    /// <summary>The opaque colour behind the label.</summary>
    public Color on;

    /// <summary>A see-through row the label sits in, over <see cref="on"/>; the game tints it.</summary>
    public Image? row;

    Text? _text;
    Color _written, _rowColor;

    /// <summary>What the label is drawn on now.</summary>
    public Color Background => row is null ? on : Contrast.Over(row.Color, on);

    /// <inheritdoc/>
    protected override void Awake() => _text = GetComponent<Text>();

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var rowColor = row?.Color ?? default;
        if (_text is null || (_text.Color == _written && rowColor == _rowColor)) return;
        _rowColor = rowColor;
        _written = Contrast.Readable(_text.Color, Background);
        _text.Color = _written;
    }
}
