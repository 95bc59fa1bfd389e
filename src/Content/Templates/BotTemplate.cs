using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates;

/// <summary>
/// "Main/Bot", the computer racer: child 0 the model root (two body models, each a stiff ragdoll
/// body that wakes when the bot is knocked out), child 1 its name label, child 2 the splash.
/// </summary>
internal static class BotTemplate
{
    public static Bot Build()
    {
        var t = SceneObject.CreateTemplate("Bot");
        t.Tag = Tags.Bot;
        t.Layer = RacerParts.BotLayer;
        var model = RacerParts.ModelRoot(t.Transform, Materials.Textured(Skins.Bot[0], "BotSkin"));
        for (int i = 0; i < 2; i++) Ragdoll(model.Transform.GetChild(i).SceneObject);
        var label = RacerParts.Label(t.Transform, Color.White, 0.36f);
        Effects.Splash(t.Transform);
        RacerParts.Body(t);
        RacerParts.Cell(t, label, isPlayer: false);
        MarkerParts.Add(t);
        var bot = t.AddComponent<Bot>();
        bot.waterTrail = Effects.WaterTrail();
        bot.trailPf = Effects.SpeedTrail();
        bot.JetObj = ContentLibrary.JetModel;
        bot.HitPS = Effects.HitBurst();
        bot.rndColorHair = Palette.Hair;
        bot.BikePref = ContentLibrary.BikeTemplate;
        bot.BoatPref = ContentLibrary.BoatTemplate;
        return bot;
    }

    // Kinematic and without a live collider while the bot runs; the knock-out lets it fall.
    static void Ragdoll(SceneObject body)
    {
        body.Layer = RacerParts.BotLayer;
        var rb = body.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.Mass = 40f;
        var box = body.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.55f, 1.75f, 0.4f);
        box.Center = new Vector3(0f, 0.9f, 0f);
        box.Enabled = false;
    }
}
