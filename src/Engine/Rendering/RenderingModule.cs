using System.Runtime.CompilerServices;
using DashDerby.Engine.Hosting;

namespace DashDerby.Engine;

/// <summary>Gives every new host the default look and the effects system.</summary>
internal static class RenderingModule
{
    // Engine systems join the host without the host knowing them; this is what the attribute is for here.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => GameHost.Started += host =>
    {
        RenderSettings.Reset();
        ParticleEffect.ResetSeeds();
        host.AddSystem(new EffectsSystem());
    };
}
