using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates;

/// <summary>A racer's marker record: the painted icon and arrow, held above the name label.</summary>
internal static class MarkerParts
{
    /// <summary>Above the racer's own label (at 2.45 m), so the two do not cover each other.</summary>
    public static readonly Vector3 Offset = new(0f, 3.3f, 0f);

    public static HWP Add(SceneObject racer)
    {
        var hwp = racer.AddComponent<HWP>();
        hwp.info.m_Icon = MarkerIcons.Icon;
        hwp.info.arrow.ArrowIcon = MarkerIcons.Arrow;
        hwp.info.Offset = Offset;
        // Small beside the name: on a phone-shaped screen the name is what must be read.
        hwp.info.m_MaxSize = 28f;
        // A marker that fades out every four seconds cannot be read while it is gone.
        hwp.info.isPalpitin = false;
        return hwp;
    }
}
