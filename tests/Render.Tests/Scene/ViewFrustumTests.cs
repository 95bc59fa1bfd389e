using System.Numerics;
using Xunit;

namespace DashDerby.Render.Tests.Scene;

// A sphere whose centre lies just outside an edge of the picture but whose rim reaches in must be
// drawn, or things pop in and out at the picture's edges; one further out must not. The camera
// stands away from the origin, looking along +z in the game's tall picture (540 × 960, 62° tall):
// 20 m ahead the picture is 6.76 m to each side and 12.02 m up and down.
public sealed class ViewFrustumTests
{
    static readonly Vector3 Eye = new(10f, 2f, -5f);
    static readonly ViewFrustum View = ViewFrustum.Looking(Eye, Vector3.UnitZ, Vector3.UnitY, 62f, 540f / 960f, 0.3f, 600f, 960f);
    const float HalfWidth = 6.758f, HalfHeight = 12.017f;

    // Offsets from the eye of a sphere of radius 1: 0.9 m past an edge still reaches in, 1.5 m
    // does not (measured along the axis; the plane is slanted, so the rim is nearer still).
    public static TheoryData<string, float, float, float, bool> Spheres => new()
    {
        { "past the right edge, rim inside", HalfWidth + 0.9f, 0f, 20f, true },
        { "past the right edge", HalfWidth + 1.5f, 0f, 20f, false },
        { "past the left edge, rim inside", -HalfWidth - 0.9f, 0f, 20f, true },
        { "past the left edge", -HalfWidth - 1.5f, 0f, 20f, false },
        { "above the top, rim inside", 0f, HalfHeight + 0.9f, 20f, true },
        { "above the top", 0f, HalfHeight + 1.5f, 20f, false },
        { "below the bottom, rim inside", 0f, -HalfHeight - 0.9f, 20f, true },
        { "below the bottom", 0f, -HalfHeight - 1.5f, 20f, false },
        { "before the near plane, rim past it", 0f, 0f, -0.6f, true },
        { "before the near plane", 0f, 0f, -1.5f, false },
        { "past the far plane, rim inside", 0f, 0f, 600.9f, true },
        { "past the far plane", 0f, 0f, 601.5f, false },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void Sees_SphereAtAnEdge_OnlyWhileItsRimReachesIn(string place, float x, float y, float z, bool seen)
    {
        Assert.True(seen == View.Sees(Eye + new Vector3(x, y, z), 1f), place);
    }

    [Fact]
    public void PixelsAcross_SphereAHundredMetresAway_ItsShareOfThePicturesHeight()
    {
        // 2 m across at 100 m is 0.02 rad; the picture's 960 pixels span 2 × tan 31° = 1.2018.
        Assert.Equal(2f / 100f * 960f / 1.2018f, View.PixelsAcross(1f, 100f), 1);
    }
}
