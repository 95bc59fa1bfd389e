/*
 * Checks what game code sees of the pointer and keys when a ScriptedInput feeds the host. A test
 * changes the scripted device between frames, and the next RunFrame turns that change into down,
 * held and up states. For the pointer, Play runs a script of one character per frame while a
 * PointerWatcher component records one entry in each Update.
 */
using DashDerby.Engine.Hosting;
using DashDerby.Engine.Tests.Behaviours;
using Xunit;

namespace DashDerby.Engine.Tests.Api;

public class InputTests
{
    /// <summary>Writes what the game sees of button 0 on each frame: "D" down, "H" held, "U" up, "-" nothing.</summary>
    sealed class PointerWatcher : Behaviour
    {
        public readonly List<string> Seen = new();
        protected internal override void Update()
        {
            string s = "";
            if (Input.GetMouseButtonDown(0)) s += "D";
            if (Input.GetMouseButton(0)) s += "H";
            if (Input.GetMouseButtonUp(0)) s += "U";
            Seen.Add(s.Length == 0 ? "-" : s);
        }
    }

    /// <summary>Runs one frame per script step: 'v' press (at y), '^' release, '.' keep as is.</summary>
    static List<string> Play(GameHost host, ScriptedInput input, string script, float pressY = 100f)
    {
        // The watcher stays in the scene after Play returns, and the returned list is its own, so
        // later frames run by the caller add to it.
        var watcher = new SceneObject("Watcher").AddComponent<PointerWatcher>();
        foreach (char c in script)
        {
            // The device changes before the frame runs, so a press shows up in that same frame's
            // entry.
            if (c == 'v') input.PointerDown(50f, pressY);
            if (c == '^') input.PointerUp();
            host.RunFrame();
        }
        return watcher.Seen;
    }

    /// <summary>
    /// A press frame reads DH because the button is down and held at once, while a release frame
    /// reads only U. In "v^^^" the later releases find the button already up and give "-".
    /// </summary>
    [Theory]
    [InlineData(".v..^..", "- DH H H U - -")]
    [InlineData(".v^v^.", "- DH U DH U -")]
    [InlineData("v^^^", "DH U - -")]
    public void GetMouseButtonDownAndUp_TrueForExactlyOneFrame(string script, string expected)
    {
        var input = new ScriptedInput();
        var host = GameHost.Start(new HostOptions { Input = input });

        Assert.Equal(expected.Split(' '), Play(host, input, script));
    }

    [Fact]
    public void PointerCapture_PressTakenByTheUi_InvisibleThroughHoldAndRelease()
    {
        var input = new ScriptedInput();
        var host = GameHost.Start(new HostOptions { Input = input });
        var asked = new List<float>();
        // Presses above y = 500 count as taken by the UI; each question asked is noted so that the
        // test can count them.
        Input.PointerCapture = p => { asked.Add(p.Y); return p.Y > 500f; };

        var seen = Play(host, input, ".v..^.", pressY: 800f);
        Assert.Equal(new[] { "-", "-", "-", "-", "-", "-" }, seen);
        // Capture hides the button from the game, but the raw pointer still reports its place.
        Assert.True(Input.Raw.Pointer.Y == 800f);

        seen.Clear();
        // A new press lower down is not taken, which shows that the earlier capture ended with its
        // release.
        input.PointerDown(50f, 100f);
        host.RunFrame();
        input.PointerUp();
        host.RunFrame();
        Assert.Equal(new[] { "DH", "U" }, seen);
        // Two entries for two presses: the question is put once, at the press, and the answer
        // lasts through hold and release.
        Assert.Equal(new[] { 800f, 100f }, asked);
    }

    [Fact]
    public void MousePosition_ScriptedPointer_IsPixelsFromTheBottomLeft()
    {
        var input = new ScriptedInput();
        var host = GameHost.Start(new HostOptions { Input = input });
        input.Pointer = new System.Numerics.Vector2(12f, 34f);
        host.RunFrame();
        Assert.Equal(new System.Numerics.Vector3(12f, 34f, 0f), Input.MousePosition);
    }

    [Fact]
    public void GetKeyDown_HeldKey_OnlyOnTheFirstFrame()
    {
        var input = new ScriptedInput();
        var host = GameHost.Start(new HostOptions { Input = input });
        var downs = new List<bool>();
        input.SetKey(Key.F12, true);
        for (int i = 0; i < 3; i++)
        {
            host.RunFrame();
            // Key state is read here between frames and still describes the frame that has just
            // run.
            downs.Add(Input.GetKeyDown(Key.F12));
        }
        input.SetKey(Key.F12, false);
        host.RunFrame();

        Assert.Equal(new[] { true, false, false }, downs);
        Assert.True(Input.GetKeyUp(Key.F12));
        Assert.False(Input.GetKey(Key.F12));
    }
}
