using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;

namespace DashDerby.Engine.Tests.PhysicsTests;

/// <summary>A fresh host and helpers to build small physics scenes; every frame is exactly one 0.02 s physics step.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public GameHost Host { get; } = GameHost.Start(new HostOptions());

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Host.RunFrame(Step);
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = new SceneObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = position;
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A 1 m thick ground box whose top face is at y = 0.</summary>
    public static BoxCollider Ground(float size = 100f) => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    public static Rigidbody Body<TCollider>(string name, Vector3 position, bool gravity = true) where TCollider : Collider, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<TCollider>();
        var rb = obj.AddComponent<Rigidbody>();
        rb.UseGravity = gravity;
        rb.AngularDrag = 0f;
        return rb;
    }
}

/// <summary>Writes down every contact call its object hears, as "enter:Other", "exit:Other" and "hit:Other".</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Calls = new();
    public Vector3 LastRelativeVelocity;
    public int LastContactCount;
    public Action<Collider>? OnEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Calls.Add("enter:" + other.Name);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => Calls.Add("exit:" + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Calls.Add("hit:" + collision.SceneObject.Name);
        LastRelativeVelocity = collision.RelativeVelocity;
        LastContactCount = collision.Contacts.Count;
    }
}
