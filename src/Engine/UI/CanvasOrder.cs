namespace DashDerby.Engine.UI;

/// <summary>The drawing order of canvases, shared by hit-testing (topmost first) and the renderer (bottom first).</summary>
internal static class CanvasOrder
{
    /// <summary>Fills <paramref name="into"/> with the active root canvases in drawing order: ascending sorting order, creation order among equals. Allocates nothing once the list has room.</summary>
    public static void CollectRoots(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in Canvas.All)
        {
            if (!c.IsActive || !c.IsRootCanvas) continue;
            int i = into.Count;
            into.Add(c);
            // Insertion keeps equal orders in creation order.
            while (i > 0 && into[i - 1].SortingOrder > c.SortingOrder)
            {
                into[i] = into[i - 1];
                i--;
            }
            into[i] = c;
        }
    }
}
