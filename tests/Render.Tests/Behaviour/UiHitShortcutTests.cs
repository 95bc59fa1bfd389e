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

    /// <summary>Controls behind a plain object, turned and scaled, with a badge sticking out, clipped by a mask, covered by a panel, on a canvas inside a canvas and on a second canvas above.</summary>
    static List<Button> Screenful()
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
        Panel(root.Transform, "Cover", new Vector2(-140, -500), new Vector2(120, 200)).AddComponent<Image>();

        var inner = Panel(root.Transform, "Inner", new Vector2(250, 500), new Vector2(300, 300));
        inner.AddComponent<Canvas>();
        var nested = Button(inner.Transform, "Nested", new Vector2(30, -20), new Vector2(200, 90));

        var top = new SceneObject("Top");
        top.AddComponent<RectTransform>();
        top.AddComponent<Canvas>().SortingOrder = 1;
        var above = Button(top.Transform, "Above", new Vector2(0, 0), new Vector2(260, 160));
        Button(top.Transform, "Hidden", new Vector2(0, -200), new Vector2(200, 100)).SceneObject.SetActive(false);

        return [badged, clipped, covered, nested, above];
    }

    [Fact]
    public void EveryPointOnTheScreen_FindsTheControlTheFullWalkFinds()
    {
        var host = GameHost.Start(new HostOptions { Input = new ScriptedInput() });
        Screen.SetSize(540, 960);
        var controls = Screenful();
        host.RunFrame();
        var ui = UISystem.Current!;

        var found = controls.ToDictionary(c => c, _ => 0);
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
