using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using Xunit;

namespace DashDerby.Render.Tests.Behaviour;

/// <summary>
/// The UI system only walks the canvases when a point lies on an active control; everywhere else
/// it answers "nothing" at once. Across the whole screen that shortcut must answer exactly as
/// the walk does, for controls laid out the awkward ways a screen can lay them out.
/// </summary>
public sealed class UiHitShortcutTests
{
    static RectTransform Rect(SceneObject o, Vector2 position, Vector2 size)
    {
        var rt = o.AddComponent<RectTransform>();
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    static Button Button(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        Rect(o, position, size);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    static SceneObject Panel(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        Rect(o, position, size);
        return o;
    }

    sealed record Screen(List<Button> Controls, Dictionary<string, (Vector2 Point, string? Expected)> Spots);

    static Vector2 CentreOf(SceneObject o) => o.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>
    /// Controls behind a plain object, turned and scaled, with a badge sticking out, clipped by a
    /// mask, covered by a panel, on a canvas inside a canvas and on a second canvas above; with
    /// <paramref name="catcher"/> also a whole canvas below them all that is a button itself (a
    /// "tap anywhere" screen). Spots are points whose answer is known from the layout.
    /// </summary>
    static Screen Screenful(bool catcher)
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();

        var holder = new SceneObject("Holder", root.Transform); // no rectangle: its children lay out in the canvas
        var turned = Panel(holder.Transform, "Turned", new Vector2(200, -300), new Vector2(400, 400));
        turned.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f);
        turned.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var badged = Button(turned.Transform, "Badged", Vector2.Zero, new Vector2(160, 80));
        var badge = Panel(badged.Transform, "Badge", new Vector2(120, 60), new Vector2(80, 80));
        badge.AddComponent<Image>();

        var window = Panel(root.Transform, "Window", new Vector2(-250, 400), new Vector2(200, 200));
        window.AddComponent<Mask>();
        var clipped = Button(window.Transform, "Clipped", Vector2.Zero, new Vector2(300, 100));

        var covered = Button(root.Transform, "Covered", new Vector2(-200, -500), new Vector2(240, 120));
        var cover = Panel(root.Transform, "Cover", new Vector2(-140, -500), new Vector2(120, 200));
        cover.AddComponent<Image>();

        var inner = Panel(root.Transform, "Inner", new Vector2(250, 500), new Vector2(300, 300));
        inner.AddComponent<Canvas>();
        var nested = Button(inner.Transform, "Nested", new Vector2(30, -20), new Vector2(200, 90));

        var top = new SceneObject("Top");
        top.AddComponent<RectTransform>();
        top.AddComponent<Canvas>().SortingOrder = 1;
        var above = Button(top.Transform, "Above", new Vector2(0, 0), new Vector2(260, 160));
        Button(top.Transform, "Hidden", new Vector2(0, -200), new Vector2(200, 100)).SceneObject.SetActive(false);

        List<Button> controls = [badged, clipped, covered, nested, above];
        string? empty = null;
        if (catcher)
        {
            var tapAnywhere = new SceneObject("TapAnywhere");
            tapAnywhere.AddComponent<RectTransform>();
            tapAnywhere.AddComponent<Canvas>().SortingOrder = -1;
            tapAnywhere.AddComponent<Image>();
            controls.Add(tapAnywhere.AddComponent<Button>());
            empty = "TapAnywhere";
        }

        var windowCentre = CentreOf(window);
        var spots = new Dictionary<string, (Vector2, string?)>
        {
            ["badge, outside its button's own rectangle"] = (CentreOf(badge), "Badged"),
            ["turned button's centre"] = (CentreOf(badged.SceneObject), "Badged"),
            ["clipped button inside the window"] = (windowCentre, "Clipped"),
            ["clipped button outside the window"] = (windowCentre - new Vector2(65, 0), empty),
            ["covered button beside the cover"] = (CentreOf(covered.SceneObject) - new Vector2(50, 0), "Covered"),
            ["the cover over the button, which blocks even the canvas below"] = (CentreOf(cover), null),
            ["button on the canvas inside a canvas"] = (CentreOf(nested.SceneObject), "Nested"),
            ["button on the canvas above"] = (CentreOf(above.SceneObject), "Above"),
            ["the hidden button's place"] = (new Vector2(270, 430), empty),
            ["bare screen"] = (new Vector2(20, 20), empty),
        };
        return new Screen(controls, spots);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPointOnTheScreen_FindsTheControlTheFullWalkFinds(bool catcher)
    {
        var host = GameHost.Start(new HostOptions { Input = new ScriptedInput() });
        DashDerby.Engine.Screen.SetSize(540, 960);
        var screen = Screenful(catcher);
        host.RunFrame();
        var ui = UISystem.Current!;

        foreach (var (spot, (point, expected)) in screen.Spots)
            Assert.True(expected == ui.FindSelectable(point)?.SceneObject.Name, $"{spot} at {point}: expected {expected ?? "nothing"}, found {ui.FindSelectable(point)?.SceneObject.Name ?? "nothing"}");

        var found = screen.Controls.ToDictionary(c => c, _ => 0);
        for (int y = 0; y < 960; y += 4)
        for (int x = 0; x < 540; x += 4)
        {
            var p = new Vector2(x, y);
            var walked = ui.Raycast(p)?.SceneObject.GetComponentInParent<Selectable>();
            var expected = walked is { IsActiveAndEnabled: true } ? walked : null;
            var actual = ui.FindSelectable(p);
            Assert.True(expected == actual, $"at {p}: the walk finds {expected?.SceneObject.Name ?? "nothing"}, the lookup {actual?.SceneObject.Name ?? "nothing"}");
            if (actual is Button b) found[b]++;
        }

        // Each control is reached somewhere, so none of the cases above passes by being empty.
        Assert.All(found, kv => Assert.True(kv.Value > 20, $"{kv.Key.SceneObject.Name} was hit {kv.Value} times"));
    }
}
