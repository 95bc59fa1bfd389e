using System.Globalization;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// A label that shows a number through a template: "(data)" is replaced, or the number appended.
public class FormatTxt : MB
{
    public Text? txt;
    public string format = "(data)";

    public void Data(float data)
    {
        if (txt is null) return;
        string number = data.ToString(CultureInfo.InvariantCulture);
        txt.Value = format.Contains("(data)") ? format.Replace("(data)", number) : format + number;
    }
}
