using DashDerby.Engine;

namespace DashDerby.Game;

// A blast zone with no look of its own: whoever runs into it is punched back. It goes off once
// for each racer: the punch throws a racer back out of the zone, and a slow runner that ran into
// it again and again would be punched down to a standstill in front of it.
public class ExplosionObject : MB
{
    public Player? player;

    readonly HashSet<SceneObject> _punched = new();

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
            if (bot is not null && _punched.Add(bot.SceneObject)) StartCoroutine(bot.Punched());
        }
        else if (obj.Tag == Tags.Player && player.IsAlive() && _punched.Add(player!.SceneObject))
        {
            StartCoroutine(player.Punched());
        }
    }
}
