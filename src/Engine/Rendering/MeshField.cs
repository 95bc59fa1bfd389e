using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// Many placed copies of a few meshes (trees, rocks and flowers along a track), drawn with the
/// material in slot 0. The scene renderer tests every copy on its own against the camera's view
/// and leaves out copies about a pixel or less on screen, so a field costs triangles only
/// for what the picture can show, while all copies of one mesh (from any field) still share one
/// draw call. Build the field when its level is built: add the meshes, then the entries; copies
/// of the object copy the entries. Meshes must not change once entries use them (the culling
/// bounds are taken from them when the field is first drawn).
/// </summary>
public sealed class MeshField : Renderer
{
    internal static readonly List<MeshField> AllFields = new();

    readonly List<MeshFieldMesh> _meshes = new();
    readonly List<MeshFieldEntry> _entries = new();
    int _version;

    [NonSerialized] MeshFieldIndex? _index;

    /// <summary>The meshes entries refer to, by index.</summary>
    public IReadOnlyList<MeshFieldMesh> Meshes => _meshes;

    /// <summary>Every placed copy, in the order added.</summary>
    public IReadOnlyList<MeshFieldEntry> Entries => _entries;

    /// <summary>
    /// Adds a mesh and returns its index for <see cref="Add"/>. Beyond <paramref name="farDistance"/>
    /// metres from the camera copies draw <paramref name="far"/> instead, when it is given.
    /// </summary>
    public int AddMesh(Mesh near, float farDistance = float.PositiveInfinity, Mesh? far = null)
    {
        _meshes.Add(new MeshFieldMesh(near, farDistance, far));
        _version++;
        return _meshes.Count - 1;
    }

    /// <summary>Adds a copy of mesh <paramref name="mesh"/> placed by <paramref name="placement"/> (local to this object) in <paramref name="color"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">when no mesh has that index.</exception>
    public void Add(int mesh, in Matrix4x4 placement, Color color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(mesh);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(mesh, _meshes.Count);
        _entries.Add(new MeshFieldEntry(mesh, placement, color));
        _version++;
    }

    /// <summary>The entries grouped into cells with bounding spheres, rebuilt after the field changed.</summary>
    internal MeshFieldIndex Index
    {
        get
        {
            if (_index is null || _index.Version != _version) _index = new MeshFieldIndex(_meshes, _entries, _version);
            return _index;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        base.OnAttached();
        if (!SceneObject.IsTemplate) AllFields.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached()
    {
        base.OnDetached();
        AllFields.Remove(this);
    }
}
