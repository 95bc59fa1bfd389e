using System.Runtime.CompilerServices;
using DashDerby.Engine.Hosting;

namespace DashDerby.Engine.UI;

/// <summary>Attaches the UI system to every new host.</summary>
internal static class UIModule
{
    // Engine systems join the host without the host knowing them; this is what the attribute is for here.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => GameHost.Started += host => host.AddSystem(new UISystem());
}
