/*
 * Checks that a NaN or infinite motion value neither stays in a body's state nor floods the log.
 * Each way of feeding one in is a case: a sphere on the ground gets the bad vector before each of
 * five steps, while a listener gathers the errors. Exactly one error must come out, and the body
 * must end up finite.
 */
using System.Numerics;
using DashDerby.Engine;
using Xunit;

namespace DashDerby.Engine.Tests.PhysicsTests;

// A NaN steering value once reached the physics step, which threw on every start.
public class NonFiniteMotionTests
{
    public static TheoryData<string> Ways => new() { "velocity", "angular velocity", "position", "transform", "move", "force" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void NonFiniteMotion_IsRefusedWithOneLineNamingTheBody(string way)
    {
        var scene = new PhysicsScene();
        PhysicsScene.Ground();
        var rb = PhysicsScene.Body<SphereCollider>("Runner", new Vector3(0f, 0.5f, 0f));
        var errors = new List<string>();
        void Listen(LogLevel level, string text) { if (level >= LogLevel.Error) errors.Add(text); }
        Log.Message += Listen;
        try
        {
            scene.Steps(2);
            var bad = new Vector3(float.NaN, 0f, float.PositiveInfinity);
            for (int i = 0; i < 5; i++)
            {
                switch (way)
                {
                    case "velocity": rb.Velocity = bad; break;
                    case "angular velocity": rb.AngularVelocity = bad; break;
                    case "position": rb.Position = bad; break;
                    case "transform": rb.Transform.Position = bad; break;
                    case "move": rb.MovePosition(bad); break;
                    case "force": rb.AddForce(bad, ForceMode.Impulse); break;
                }
                scene.Steps(1);
            }
        }
        finally
        {
            // The event is static, so without this it would go on feeding the list after the test.
            Log.Message -= Listen;
        }

        // Assert.Single fails on none as well as on several, so the five bad values must share one
        // line.
        var error = Assert.Single(errors);
        Assert.StartsWith("Rigidbody of Runner:", error);
        Assert.True(float.IsFinite(rb.Position.X) && float.IsFinite(rb.Position.Z));
        Assert.True(float.IsFinite(rb.Velocity.X) && float.IsFinite(rb.Velocity.Z));
    }
}
