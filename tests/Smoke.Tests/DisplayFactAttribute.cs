using DashDerby.Render;
using Xunit;

namespace DashDerby.Smoke.Tests;

/// <summary>A test that opens a real window: skipped, with the reason, when no display can be had.</summary>
public class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayProbe.IsDisplayAvailable(out var reason)) Skip = $"Skipped: {reason}.";
    }
}
