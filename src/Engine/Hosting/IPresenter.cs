namespace DashDerby.Engine.Hosting;

/// <summary>Draws a finished frame: the 3D scene, world text, UI and the overlay pass (which calls <see cref="GameHost.RunGuiPass"/>).</summary>
public interface IPresenter
{
    /// <summary>Draws the current state of the scene.</summary>
    void Present(GameHost host);
}
