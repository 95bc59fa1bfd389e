namespace DashDerby.Engine;

/// <summary>
/// Colour tags in labels: &lt;color=name&gt;, &lt;color=#rrggbb&gt; or &lt;color=#rrggbbaa&gt;
/// up to &lt;/color&gt; (nesting up to four deep); &lt;b&gt;, &lt;i&gt; and &lt;size=…&gt; are
/// accepted and ignored. A colour tag with an unknown name keeps the current colour. Anything
/// else between angle brackets is shown as typed. Reading allocates nothing.
/// </summary>
public ref struct RichText
{
    readonly ReadOnlySpan<char> _text;
    readonly bool _rich;
    int _pos;
    int _depth;
    Color _c0, _c1, _c2, _c3, _current;

    /// <summary>Starts reading <paramref name="text"/> with <paramref name="baseColor"/> outside tags; with <paramref name="rich"/> false the text is one plain run.</summary>
    public RichText(ReadOnlySpan<char> text, Color baseColor, bool rich = true)
    {
        _text = text;
        _rich = rich;
        _current = baseColor;
        _c0 = _c1 = _c2 = _c3 = baseColor;
    }

    /// <summary>The next run of visible characters and its colour; false at the end.</summary>
    public bool Next(out ReadOnlySpan<char> run, out Color color)
    {
        while (_pos < _text.Length)
        {
            if (_rich && _text[_pos] == '<' && TryTag(out int tagEnd))
            {
                _pos = tagEnd;
                continue;
            }
            int start = _pos;
            _pos++;
            while (_pos < _text.Length && !(_rich && _text[_pos] == '<' && IsTagAt(_pos))) _pos++;
            run = _text[start.._pos];
            color = _current;
            return true;
        }
        run = default;
        color = _current;
        return false;
    }

    /// <summary>Copies the visible characters of <paramref name="text"/> into <paramref name="into"/> (as many as fit); returns the count.</summary>
    public static int StripTags(ReadOnlySpan<char> text, Span<char> into)
    {
        var reader = new RichText(text, Color.White);
        int n = 0;
        while (reader.Next(out var run, out _))
        {
            int k = System.Math.Min(run.Length, into.Length - n);
            run[..k].CopyTo(into[n..]);
            n += k;
        }
        return n;
    }

    bool IsTagAt(int pos)
    {
        int save = _pos;
        _pos = pos;
        bool ok = TagLength(out _) > 0;
        _pos = save;
        return ok;
    }

    bool TryTag(out int tagEnd)
    {
        int len = TagLength(out var body);
        tagEnd = _pos + len;
        if (len == 0) return false;
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = body[6..].Trim('"');
            Push(TryParseColor(value, out var c) ? c : _current);
        }
        else if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) Pop();
        return true;
    }

    /// <summary>Length of a known tag at the current position (0 if none) and its body between the brackets.</summary>
    int TagLength(out ReadOnlySpan<char> body)
    {
        body = default;
        int close = _text[_pos..].IndexOf('>');
        if (close < 1) return 0;
        var b = _text.Slice(_pos + 1, close - 1);
        bool known = b.StartsWith("color=", StringComparison.OrdinalIgnoreCase)
            || b.Equals("/color", StringComparison.OrdinalIgnoreCase)
            || b.Equals("b", StringComparison.OrdinalIgnoreCase) || b.Equals("/b", StringComparison.OrdinalIgnoreCase)
            || b.Equals("i", StringComparison.OrdinalIgnoreCase) || b.Equals("/i", StringComparison.OrdinalIgnoreCase)
            || b.StartsWith("size=", StringComparison.OrdinalIgnoreCase) || b.Equals("/size", StringComparison.OrdinalIgnoreCase);
        if (!known) return 0;
        body = b;
        return close + 1;
    }

    void Push(Color c)
    {
        switch (_depth)
        {
            case 0: _c0 = _current; break;
            case 1: _c1 = _current; break;
            case 2: _c2 = _current; break;
            case 3: _c3 = _current; break;
        }
        if (_depth < 4) _depth++;
        _current = c;
    }

    void Pop()
    {
        if (_depth == 0) return;
        _depth--;
        _current = _depth switch { 0 => _c0, 1 => _c1, 2 => _c2, _ => _c3 };
    }

    /// <summary>Parses a colour name (black, blue, green, red, white, yellow, orange, purple, grey, cyan, magenta, lime, brown …) or a #rrggbb / #rrggbbaa code.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = Color.White;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length != 6 && hex.Length != 8) return false;
            if (!uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out uint v)) return false;
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = Color.FromBytes((int)(v >> 24), (int)((v >> 16) & 0xFF), (int)((v >> 8) & 0xFF), (int)(v & 0xFF));
            return true;
        }
        Span<char> lower = stackalloc char[16];
        if (value.Length > lower.Length) return false;
        int n = value.ToLowerInvariant(lower);
        Color? named = lower[..n] switch
        {
            "black" => Color.Black,
            "white" => Color.White,
            "red" => Color.Red,
            "green" => Color.FromBytes(0, 128, 0),
            "blue" => Color.Blue,
            "yellow" => Color.FromBytes(255, 255, 0),
            "orange" => Color.FromBytes(255, 165, 0),
            "purple" => Color.FromBytes(128, 0, 128),
            "grey" or "gray" => Color.FromBytes(128, 128, 128),
            "cyan" or "aqua" => Color.FromBytes(0, 255, 255),
            "magenta" or "fuchsia" => Color.FromBytes(255, 0, 255),
            "lime" => Color.FromBytes(0, 255, 0),
            "brown" => Color.FromBytes(165, 42, 42),
            "silver" => Color.FromBytes(192, 192, 192),
            "navy" => Color.FromBytes(0, 0, 128),
            "teal" => Color.FromBytes(0, 128, 128),
            "maroon" => Color.FromBytes(128, 0, 0),
            "olive" => Color.FromBytes(128, 128, 0),
            _ => null,
        };
        if (named is null) return false;
        color = named.Value;
        return true;
    }
}
