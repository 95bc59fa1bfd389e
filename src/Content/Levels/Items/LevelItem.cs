using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>
/// One thing on the track, at <see cref="At"/> metres along the path. Each kind lives in its own
/// file beside this one: the record, its <see cref="LevelItemKind"/> (the "type" name and the
/// reader) and what it builds; <see cref="LevelItemKinds"/> lists the kinds a level file may use.
/// </summary>
internal abstract record LevelItem(float At)
{
    /// <summary>The farthest point along the path the item covers, in metres; the level checks it lies before the finish.</summary>
    public virtual float End => At;

    /// <summary>Adds the item's objects to the level template.</summary>
    public abstract void Build(ItemSite site);
}

/// <summary>
/// A kind of item as a level file names it in "type", and how one is read: <see cref="Read"/> gets
/// the item's fields, its checked "at" and the path length, and throws <see cref="LevelFileException"/>
/// (through <see cref="JsonFields.Error"/>) for a bad field.
/// </summary>
internal sealed record LevelItemKind(string Name, Func<JsonFields, float, float, LevelItem> Read);
