using DashDerby.Render;
using Xunit;

namespace DashDerby.Smoke.Tests;

/// <summary>A table of cases that opens a real window: skipped, with the reason, when no display can be had.</summary>
public class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayProbe.IsDisplayAvailable(out var reason)) Skip = $"Skipped: {reason}.";
    }
}
