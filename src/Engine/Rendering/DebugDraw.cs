using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// Debug lines and rays in world space. The renderer shows them only in the developer view
/// (F3), never in the normal picture. A line lives for its duration in scaled seconds, or one
/// frame when the duration is 0.
/// </summary>
public static class DebugDraw
{
    /// <summary>One queued line.</summary>
    public readonly record struct Line(Vector3 From, Vector3 To, Color Color, float Until);

    static readonly List<Line> Lines = new();

    /// <summary>The lines to draw this frame.</summary>
    public static IReadOnlyList<Line> Current => Lines;

    /// <summary>Whether the developer view is on (the renderer toggles it with F3).</summary>
    public static bool DeveloperView { get; set; }

    /// <summary>Queues a line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void DrawLine(Vector3 from, Vector3 to, Color color, float duration = 0f) =>
        Lines.Add(new Line(from, to, color, Time.GameTime + duration));

    /// <summary>Queues a ray: a line from <paramref name="origin"/> along <paramref name="direction"/> (its length counts).</summary>
    public static void DrawRay(Vector3 origin, Vector3 direction, Color color, float duration = 0f) =>
        DrawLine(origin, origin + direction, color, duration);

    /// <summary>Drops expired lines; the host calls it after drawing each frame.</summary>
    internal static void EndFrame()
    {
        // Compacted by hand: a predicate capturing the time would allocate every frame.
        float now = Time.GameTime;
        int kept = 0;
        for (int i = 0; i < Lines.Count; i++)
            if (Lines[i].Until > now) Lines[kept++] = Lines[i];
        Lines.RemoveRange(kept, Lines.Count - kept);
    }

    internal static void Reset()
    {
        Lines.Clear();
        DeveloperView = false;
    }
}
