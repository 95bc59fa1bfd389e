/*
 * Show writes a value into a control and TryRead takes one out, both choosing the control by its
 * object name. Typed text goes through TryParse, where the type of the current value picks the
 * parser and a parse failure becomes a reason for the panel to display. Numbers are written in the
 * invariant culture, so a decimal comma cannot be mistaken for the comma between vector
 * components.
 */
using System.Globalization;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// How the settings panel shows a value in a control and reads it back, by the control's object
// name: "ColorPicker", "Dropdown", "InputField", "Slider", "Toggle" or "Vector" (one input field
// per component as its children 0 to 3). The value's type is the type of the key's default.
public static class SettingControls
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Show(SceneObject? go, object value)
    {
        if (go is null) return;
        switch (go.Name)
        {
            case "ColorPicker" when value is Color c: go.GetComponent<ColorPicker>()?.Setup(c); break;
            case "Dropdown": if (go.GetComponent<Dropdown>() is { } d) d.Value = AsInt(value); break;
            case "InputField": if (go.GetComponent<InputField>() is { } f) f.Value = Text(value); break;
            case "Slider": if (go.GetComponent<Slider>() is { } s) s.Value = Convert.ToSingle(value, Inv); break;
            // A number counts as on unless it rounds to zero, so 0.4 shows as off.
            case "Toggle": if (go.GetComponent<Toggle>() is { } t) t.IsOn = value is bool b ? b : AsInt(value) != 0; break;
            case "Vector":
                var parts = Components(value);
                // Stops at the shorter of the two, so a colour's four parts on three fields lose
                // the last.
                for (int i = 0; i < parts.Length && i < go.Transform.ChildCount; i++)
                    if (go.Transform.GetChild(i).SceneObject.GetComponent<InputField>() is { } part) part.Value = parts[i];
                break;
        }
    }

    // The control's value as the type of current; false with a reason when its text is not such a
    // value. A control of another name hands back current unchanged.
    public static bool TryRead(SceneObject? go, object current, out object value, out string problem)
    {
        value = current;
        problem = "";
        if (go is null) return true;
        switch (go.Name)
        {
            case "ColorPicker": if (go.GetComponent<ColorPicker>() is { } p) value = p.Color; return true;
            case "Dropdown": if (go.GetComponent<Dropdown>() is { } d) value = FromInt(d.Value, current); return true;
            case "Slider": if (go.GetComponent<Slider>() is { } s) value = current is int ? (int)MathF.Round(s.Value) : s.Value; return true;
            // The arms share no type, so a bool setting gets a bool and others get 1 or 0.
            case "Toggle": if (go.GetComponent<Toggle>() is { } t) value = current is bool ? t.IsOn : t.IsOn ? 1 : 0; return true;
            case "InputField":
                // Without an input field the first test is already true, and value stays current.
                return go.GetComponent<InputField>() is not { } f || TryParse(f.Value, current, out value, out problem);
            case "Vector":
                var texts = new string[go.Transform.ChildCount];
                for (int i = 0; i < texts.Length; i++) texts[i] = go.Transform.GetChild(i).SceneObject.GetComponent<InputField>()?.Value ?? "";
                // Fields holding 1, 2 and 3 become "(1, 2, 3)"; a child without an input field
                // adds an empty component.
                return TryParse("(" + string.Join(", ", texts) + ")", current, out value, out problem);
        }
        return true;
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2; a number beyond the int range throws.
    /// </summary>
    static int AsInt(object value) => value is bool b ? (b ? 1 : 0) : Convert.ToInt32(value, Inv);

    static object FromInt(int v, object current) => current switch
    {
        bool => v != 0,
        float => (float)v,
        _ => v,
    };

    /// <summary>
    /// A bool is not IFormattable and falls to the last arm as "True", which bool.Parse accepts.
    /// </summary>
    static string Text(object value) => value switch
    {
        float f => f.ToString(Inv),
        IFormattable x => x.ToString(null, Inv),
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// The order here is the order of the child fields, and TryRead joins them in the same order.
    /// </summary>
    static string[] Components(object value) => value switch
    {
        Vector2Int v => [Text(v.X), Text(v.Y)],
        Vector2 v => [Text(v.X), Text(v.Y)],
        Vector3 v => [Text(v.X), Text(v.Y), Text(v.Z)],
        Vector4 v => [Text(v.X), Text(v.Y), Text(v.Z), Text(v.W)],
        Color c => [Text(c.R), Text(c.G), Text(c.B), Text(c.A)],
        _ => [Text(value)],
    };

    /// <summary>
    /// Each parser runs before its assignment, so a failed parse leaves value at current.
    /// </summary>
    static bool TryParse(string text, object current, out object value, out string problem)
    {
        value = current;
        problem = "";
        text = text.Trim();
        try
        {
            switch (current)
            {
                case string: value = text; return true;
                // Allows a sign but no decimal point: "12.5" fails on format, "3000000000" on
                // overflow.
                case int: value = int.Parse(text, NumberStyles.Integer, Inv); return true;
                case float: value = float.Parse(text, NumberStyles.Float, Inv); return true;
                case bool: value = bool.Parse(text); return true;
                case Vector2Int: value = text.V2I(); return true;
                case Vector2: value = text.V2(); return true;
                case Vector3: value = text.V3(); return true;
                case Vector4: value = text.V4(); return true;
                // The joined fields "(1, 0, 0, 1)" become "RGBA(1, 0, 0, 1)" for Col.
                case Color: value = ("RGBA" + text).Col(); return true;
            }
            // A type without a case keeps its current value and counts as read.
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException)
        {
            problem = $"\"{text}\" is not {Kind(current)}";
            return false;
        }
    }

    /// <summary>
    /// Completes the message, as in "12.5" is not a whole number.
    /// </summary>
    static string Kind(object current) => current switch
    {
        int => "a whole number",
        float => "a number",
        bool => "true or false",
        Vector2Int => "two whole numbers",
        _ => "a " + current.GetType().Name,
    };
}
