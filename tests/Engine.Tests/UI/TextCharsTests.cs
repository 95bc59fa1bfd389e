using DashDerby.Tests.Shared;
using DashDerby.Engine.Tests.Behaviours;
using DashDerby.Engine.UI;
using Xunit;

namespace DashDerby.Engine.Tests.UI;

// A label set from characters (a clock) shows them without making a string; its string is made
// when it is read, and setting the string again takes over.
public class TextCharsTests
{
    [Fact]
    public void SetChars_ShowsTheChars_MakesTheStringOnlyWhenRead()
    {
        Probe.Fresh();
        var label = new SceneObject("Clock").AddComponent<Text>();
        label.Value = "ready";
        label.SetChars("00:01.50");
        label.SetChars("00:01.51"); // the buffer from the first call is reused

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 0; i < 100; i++) label.SetChars(i % 2 == 0 ? "00:01.52" : "00:01.53");
        }));
        Assert.Equal("00:01.53", label.Chars.ToString());
        var shown = label.Value;
        Assert.Equal("00:01.53", shown);
        label.SetChars("00:01.53"); // the same characters again: the string made stays good
        Assert.Same(shown, label.Value);

        label.SetChars("a longer text than sixteen characters");
        Assert.Equal("a longer text than sixteen characters", label.Value);
        label.Value = "set";
        Assert.Equal("set", label.Chars.ToString());
        label.SetChars("");
        Assert.True(label.Chars.IsEmpty);
        Assert.Equal("", label.Value);
    }
}
