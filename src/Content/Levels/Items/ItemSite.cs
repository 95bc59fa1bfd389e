using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>Where an item builds: the level template's root and the track frame, with the placing helpers the kinds share.</summary>
internal readonly record struct ItemSite(Transform Root, TrackFrame Track)
{
    /// <summary>An object on the track at a distance, turned with the path.</summary>
    public SceneObject Place(string name, float at, float x = 0f, string tag = Tags.Untagged) => Place(Root, name, at, x, tag);

    /// <summary>As <see cref="Place(string, float, float, string)"/>, under <paramref name="parent"/>.</summary>
    public SceneObject Place(Transform parent, string name, float at, float x = 0f, string tag = Tags.Untagged)
    {
        var o = new SceneObject(name, parent) { Tag = tag };
        PutOnTrack(o.Transform, at, x);
        return o;
    }

    /// <summary>Moves <paramref name="t"/> onto the road at <paramref name="at"/>, <paramref name="x"/> metres right of the centre line, turned with the path.</summary>
    public void PutOnTrack(Transform t, float at, float x = 0f)
    {
        var s = Track.At(at);
        t.SetPositionAndRotation(s.Position + s.Right * x, TrackFrame.Level(s));
    }

    public static BoxCollider Trigger(SceneObject o, Vector3 size, Vector3 center)
    {
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>A trigger across the whole road at <paramref name="at"/>, named and tagged <paramref name="tag"/>.</summary>
    public void TriggerAcross(Transform parent, float at, string tag) =>
        Trigger(Place(parent, tag, at, tag: tag), new(LevelBuilder.RoadHalfWidth * 2f, 4f, 1f), new(0, 2f, 0));
}
