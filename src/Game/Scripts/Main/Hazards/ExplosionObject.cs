using DashDerby.Engine;

namespace DashDerby.Game;

// A blast zone with no look of its own: whoever runs into it is punched back.
public class ExplosionObject : MB
{
    public Player? player;

    protected override void Start()
    {
        var look = GetComponent<MeshRenderer>();
        if (look is not null) look.Enabled = false;
        player = A.Player;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.Tag == Tags.Bot)
        {
            var bot = obj.GetComponentInParent<Bot>();
            if (bot is not null) StartCoroutine(bot.Punched());
        }
        else if (obj.Tag == Tags.Player && player.IsAlive())
        {
            StartCoroutine(player!.Punched());
        }
    }
}
