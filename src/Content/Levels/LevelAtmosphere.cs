using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>A level's sky, fog and light (its time of day and weather), applied when its copy starts in the level scene.</summary>
public sealed class LevelAtmosphere : Behaviour
{
    public Color skyTop = Color.White;
    public Color horizon = Color.White;
    public Color fog = Color.White;
    public float fogDensity = 0.0045f;
    public Color ambient = Palette.Ambient;
    public Color sun = Palette.Sun;
    public float sunIntensity = 1.05f;

    protected override void Start()
    {
        RenderSettings.SkyTopColor = skyTop;
        RenderSettings.SkyHorizonColor = horizon;
        RenderSettings.FogColor = fog;
        RenderSettings.FogDensity = fogDensity;
        RenderSettings.AmbientLight = ambient;
        RenderSettings.Fog = true;
        var light = SceneObject.FindObjectOfType<Light>();
        if (light is not null)
        {
            light.Color = sun;
            light.Intensity = sunIntensity;
        }
        var cam = Camera.Main;
        if (cam is not null) cam.BackgroundColor = horizon;
    }
}
