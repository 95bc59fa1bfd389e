/*
 * Checks that a layout space computed once at the canvas and handed down the hierarchy equals the
 * one each rectangle works out for itself. The theory builds a mixed tree, takes the canvas's own
 * space and recurses, deriving each child's space from its parent's and comparing rectangle,
 * matrix, visibility and screen bounds. Host, screen size and camera are set up before the tree.
 */
using System.Numerics;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using Xunit;

namespace DashDerby.Engine.Tests.UI;

public class LayoutSpaceTests
{
    static RectTransform Element(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, float turn = 0f, float scale = 1f)
    {
        var rt = new SceneObject("E", parent).AddComponent<RectTransform>();
        (rt.AnchorMin, rt.AnchorMax, rt.AnchoredPosition, rt.SizeDelta) = (anchorMin, anchorMax, position, size);
        // An off-centre pivot and a y scale half the x scale make errors in the order of pivot,
        // turn and scale show; a scale of 1.5 gives (1.5, 0.75, 1).
        rt.Pivot = new Vector2(0.25f, 0.75f);
        rt.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        rt.Transform.LocalScale = new Vector3(scale, scale * 0.5f, 1);
        return rt;
    }

    /// <summary>A canvas with every kind of link a space passes through: stretched and turned rectangles, a plain object, a nested canvas with and without a rectangle.</summary>
    static Canvas Tree(CanvasRenderMode mode)
    {
        var root = new SceneObject("Canvas");
        var rootRect = root.AddComponent<RectTransform>();
        rootRect.SizeDelta = new Vector2(4, 3);
        rootRect.AnchorMin = new Vector2(0.3f, 0.1f);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        root.Transform.Position = new Vector3(0, 1, 8);
        root.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var panel = Element(root.Transform, Vector2.Zero, Vector2.One, new(10, -20), new(-40, -60), 30f, 1.5f);
        // Has no RectTransform, so the space must pass through a bare transform on its way to the
        // inner rectangle.
        var plain = new SceneObject("Plain", panel.Transform).Transform;
        var inner = Element(plain, new(0.2f, 0.5f), new(0.8f, 0.5f), new(5, 7), new(0, 50), -45f, 0.8f);
        Element(inner.Transform, new(1, 1), new(1, 1), new(-3, -4), new(20, 10), 90f);
        var nested = new SceneObject("Nested", inner.Transform);
        nested.AddComponent<Canvas>();
        Element(nested.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new(-8, -8), 10f);
        var nestedWithRect = Element(inner.Transform, new(0, 0), new(0.5f, 1), new(2, 2), new(4, 4), 0f, 2f);
        nestedWithRect.SceneObject.AddComponent<Canvas>();
        Element(nestedWithRect.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(1, 1), new(30, 30), 5f);
        return canvas;
    }

    /// <summary>
    /// Walks depth first and returns how many rectangles were compared, so the caller can tell that
    /// no branch was skipped.
    /// </summary>
    static int CheckHandedDown(Transform t, in LayoutSpace parent, bool root)
    {
        var rect = t.SceneObject.GetComponent<RectTransform>();
        var space = LayoutSpace.Of(rect, t.SceneObject.GetComponent<Canvas>(), parent, root);
        int n = 0;
        if (rect is not null)
        {
            Assert.Equal(rect.Space, space);
            Assert.True(rect.TryGetLocalToScreen(out var m) == space.Visible && m == space.ToScreen && rect.Rect == space.Rect);
            Assert.Equal(rect.ScreenRect, space.ScreenBounds);
            n++;
        }
        // Children get this object's space even when it has no rectangle and was not compared
        // itself.
        for (int i = 0; i < t.ChildCount; i++) n += CheckHandedDown(t.GetChild(i), space, false);
        return n;
    }

    [Theory]
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay, 0f)]
    [InlineData(CanvasRenderMode.WorldSpace, 0f)]
    [InlineData(CanvasRenderMode.WorldSpace, 180f)]
    public void SpacesHandedDownFromTheCanvas_AreEachElementsOwnLayout(CanvasRenderMode mode, float cameraTurn)
    {
        GameHost.Start(new HostOptions());
        Screen.SetSize(540, 960);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.EulerAngles = new Vector3(0, cameraTurn, 0);
        var canvas = Tree(mode);

        // Nine objects are walked, but "Plain" and "Nested" have no rectangle, which leaves seven.
        // A lower count would mean comparisons were silently missed.
        Assert.Equal(7, CheckHandedDown(canvas.Transform, RectTransform.CanvasSpace(canvas), true));
        // Behind the camera a world canvas and all it holds are off screen.
        Assert.Equal(cameraTurn == 0f, canvas.GetComponent<RectTransform>()!.Space.Visible);
    }
}
