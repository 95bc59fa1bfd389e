using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// Pulses the loading text: invisible at even seconds, full at odd ones.
public class LoadingScreen : MB
{
    public Text? loadingText;

    protected override void Awake() => loadingText = GetComponentInChildren<Text>(true);

    protected override void Update()
    {
        if (loadingText is null) return;
        float t = Time.GameTime;
        loadingText.Color = loadingText.Color.WithAlpha(1f - MathF.Abs(t % 2f - 1f));
    }
}
