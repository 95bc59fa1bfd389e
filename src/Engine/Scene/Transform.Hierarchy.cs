namespace DashDerby.Engine;

public sealed partial class Transform
{
    /// <summary>Grows by one whenever any transform changes parent; caches of what lies above an object compare it.</summary>
    internal static int HierarchyVersion { get; private set; }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the root), as the last child.
    /// With <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local one.
    /// A template's parts stay among templates and live objects among live ones.
    /// </summary>
    /// <exception cref="InvalidOperationException">when the parent is this transform or a descendant, or mixes a template with a live object.</exception>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant.");
        if (parent is not null && parent.SceneObject.IsTemplate != SceneObject.IsTemplate)
            throw new InvalidOperationException($"Cannot parent '{Name}' under '{parent.Name}': templates and live objects do not mix.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        SceneObject.OnParentChanged();
        HierarchyVersion++;
        // The world pose now comes from another parent, even where the local values stay.
        MarkDirty();

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? System.Numerics.Vector3.One;
            LocalScale = new System.Numerics.Vector3(
                parentScale.X != 0 ? worldScale.X / parentScale.X : worldScale.X,
                parentScale.Y != 0 ? worldScale.Y / parentScale.Y : worldScale.Y,
                parentScale.Z != 0 ? worldScale.Z / parentScale.Z : worldScale.Z);
        }
        SceneObject.RefreshActiveInHierarchy(wasActive);
    }

    /// <summary>Makes room for <paramref name="count"/> children in all, so that parenting up to that many here later allocates nothing (a seat that will hold a vehicle). Call it while the level is built.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    /// <summary>Shorthand for <see cref="SetParent(Transform?, bool)"/> keeping the world pose.</summary>
    public Transform? ParentTransform
    {
        get => _parent;
        set => SetParent(value);
    }

    /// <summary>Index among the parent's children (0 for a root).</summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        var list = _parent._children;
        list.Remove(this);
        list.Insert(System.Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Makes this the first child of its parent.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Makes this the last child of its parent.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Finds a descendant by a name or a slash path of names ("Model/Body/Head"), matching
    /// direct children at each step; inactive ones are found too. Null when there is none.
    /// </summary>
    public Transform? Find(string path)
    {
        var t = this;
        var whole = path.AsSpan();
        // Walked in place: a split into strings would allocate on every search (a barrier breaking looks up its parts).
        foreach (var range in whole.Split('/'))
        {
            var part = whole[range];
            if (part.IsEmpty) continue;
            Transform? next = null;
            for (int i = 0; i < t._children.Count; i++)
                if (part.SequenceEqual(t._children[i].Name)) { next = t._children[i]; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Whether this transform is <paramref name="ancestor"/> or below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>Detaches every child (they become roots, keeping their world pose).</summary>
    public void DetachChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null);
    }

    internal void RemoveChildSilently(Transform child) => _children.Remove(child);
}
