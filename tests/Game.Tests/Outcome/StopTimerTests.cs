/*
 * Checks the results row that StopTimer fills once the racer at its place has arrived. The tests
 * build the table, row, name and time objects by hand, because the timer finds its parent and
 * texts from its own position in that tree. The tree has to stand before Start, and arrivals
 * follow one by one.
 */
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Outcome;

public class StopTimerTests
{
    [Fact]
    public void RowForTheFourthArrival_EmptyUntilFourFinish_ThenTheTypedNameInBlue()
    {
        var f = new FinishFixture();
        var bots = Enumerable.Range(0, 3).Select(i => f.Racer("Bot" + i, false)).ToList();
        var player = f.Racer("Player", true);
        var table = new SceneObject("Table");
        var row = new SceneObject("Row", table.Transform);
        var name = new SceneObject("Name", row.Transform).AddComponent<Text>();
        name.Value = "placeholder";
        var holder = new SceneObject("Time", row.Transform);
        var time = new SceneObject("Value", holder.Transform).AddComponent<Text>();
        var timer = holder.AddComponent<StopTimer>();
        // Places count from zero, so 3 means the fourth arrival and three bots must leave the row
        // empty.
        timer.n = 3;
        timer.inputName = new SceneObject("Typed").AddComponent<Text>();
        timer.inputName.Value = "Zed";
        f.Start();

        foreach (var bot in bots) f.Arrive(bot);
        Assert.Equal("", name.Value);
        Assert.Equal("", time.Value);
        Assert.Same(table.Transform, timer.parent);

        f.Arrive(player);
        f.Game.Host.RunFrame();
        // The player's name comes from the typed text, not from the racer, which is called
        // "Player" here.
        Assert.Equal("Zed", name.Value);
        Assert.Equal(new Color(0, 0, 1, 1), name.Color);
        Assert.Equal(player.GetTime, time.Value);
        // Rules out that the two times match only because neither was ever set.
        Assert.NotEqual("00:00.00", time.Value);
    }

    [Fact]
    public void RowForTheFirstArrival_ShowsTheBotsNameInBlack()
    {
        var f = new FinishFixture();
        var bot = f.Racer("Ann", false);
        var row = new SceneObject("Row", new SceneObject("Table").Transform);
        var name = new SceneObject("Name", row.Transform).AddComponent<Text>();
        var holder = new SceneObject("Time", row.Transform);
        new SceneObject("Value", holder.Transform).AddComponent<Text>();
        holder.AddComponent<StopTimer>();
        f.Start();
        f.Arrive(bot);
        Assert.Equal(bot.myName, name.Value);
        Assert.Equal(new Color(0, 0, 0, 1), name.Color);
    }
}
