namespace DashDerby.Engine.Hosting;

/// <summary>An engine system the host runs inside the frame: physics is one, the UI another.</summary>
public interface IFrameSystem
{
    /// <summary>Right after input is sampled, before the creation calls.</summary>
    void BeginFrame() { }

    /// <summary>Once per fixed step, after the behaviours' fixed-step calls: step and report contacts.</summary>
    void FixedStep(float dt) { }

    /// <summary>After the late per-frame calls, before destroyed objects are removed.</summary>
    void EndFrame() { }

    /// <summary>The host is shutting down or being replaced.</summary>
    void Shutdown() { }
}
