using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates;

/// <summary>"Main/FollowName": a floating name that follows its racer; the label is on child 0.</summary>
internal static class FollowNameTemplate
{
    public static SceneObject Build()
    {
        var t = SceneObject.CreateTemplate("FollowName");
        t.AddComponent<Follow>();
        var label = new SceneObject("Name", t.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 2.9f, 0f);
        var text = label.AddComponent<WorldText>();
        text.Size = 0.4f;
        text.OutlineColor = new Color(0.05f, 0.08f, 0.2f, 0.9f);
        text.OutlineWidth = 0.1f;
        return t;
    }
}
