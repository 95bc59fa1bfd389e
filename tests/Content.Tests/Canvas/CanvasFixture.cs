using DashDerby.Content.UI;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.Tests.Canvas;

/// <summary>A fresh host with only the canvas of "Main" and a game controller, a scripted pointer, and the log captured.</summary>
internal sealed class CanvasFixture
{
    public GameHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public MainCanvasParts Parts { get; }
    public GameController Gc { get; }
    public CanvasController Cc => Parts.Controller;
    public List<string> Lines { get; } = new();

    /// <param name="store">Writes store values before the scene's first frame reads them.</param>
    public CanvasFixture(Action? store = null, int width = 540, int height = 960)
    {
        Host = GameHost.Start(new HostOptions { Input = Input });
        GameController.ResetProcessState();
        Log.ClearListeners();
        Log.Message += (_, text) => Lines.Add(text);
        Screen.SetSize(width, height);
        store?.Invoke();
        Gc = new SceneObject("GameController").AddComponent<GameController>();
        Parts = MainCanvas.Build();
        Host.RunFrame();
    }

    /// <summary>The object at <paramref name="path"/> below the canvas root.</summary>
    public SceneObject Get(string path) =>
        Cc.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"no \"{path}\" under the canvas");

    /// <summary>Presses and releases the pointer in the middle of the element's screen rectangle, a frame each.</summary>
    public void Press(string path)
    {
        var rect = Get(path).GetComponent<RectTransform>()!.ScreenRect;
        Input.PointerDown(rect.Center.X, rect.Center.Y);
        Host.RunFrame();
        Input.PointerUp();
        Host.RunFrame();
    }

    /// <summary>Presses PLAY and lets the 3-2-1 count run out, so the race is on.</summary>
    public void PressPlay(string path)
    {
        Press(path);
        for (int i = 0; i < 600 && GameController.State == GameState.Starting; i++) Host.RunFrame();
    }

    public static string Shown(Text? text) => text is not null && text.SceneObject.ActiveInHierarchy ? text.Value : "(hidden)";
}
