using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>A level's sky and fog, applied when its copy starts in the level scene.</summary>
public sealed class LevelAtmosphere : Behaviour
{
    public Color skyTop = Color.White;
    public Color horizon = Color.White;
    public Color fog = Color.White;

    protected override void Start()
    {
        RenderSettings.SkyTopColor = skyTop;
        RenderSettings.SkyHorizonColor = horizon;
        RenderSettings.FogColor = fog;
        RenderSettings.Fog = true;
        var cam = Camera.Main;
        if (cam is not null) cam.BackgroundColor = horizon;
    }
}
