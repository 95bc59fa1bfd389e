namespace DashDerby.Engine;

/// <summary>
/// The base of components that draw their object. Materials come in slots: the shared
/// materials are assets; reading <see cref="Material"/> or <see cref="Materials"/> gives this
/// renderer its own copies once (later reads return the same copies), so changing them changes
/// this object only. A copied object starts by drawing the same materials as its original and
/// makes its own copies when it first reads them.
/// </summary>
public abstract class Renderer : Component
{
    internal static readonly List<Renderer> All = new();

    Material?[] _materials = [];

    // One bit per slot whose material is this renderer's own copy. Not copied with the object,
    // so a copy never edits its original's materials.
    [NonSerialized] ulong _ownedSlots;

    /// <summary>Whether the renderer draws (its object must also be active).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The material in slot 0 as an asset (no copy is made); setting it replaces slot 0 for this renderer only.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) _materials = new Material?[1];
            _materials[0] = value;
            _ownedSlots &= ~1UL;
        }
    }

    /// <summary>The material slots as assets. The returned array is the renderer's own: edit elements through the setter, do not keep it.</summary>
    public Material?[] SharedMaterials
    {
        get => _materials;
        set
        {
            _materials = value is null ? [] : (Material?[])value.Clone();
            _ownedSlots = 0;
        }
    }

    /// <summary>This renderer's own copy of the material in slot 0, made on first read (a new white material when the slot is empty). Setting it makes the given material this renderer's own.</summary>
    public Material Material
    {
        get
        {
            EnsureOwnMaterials();
            return _materials[0]!;
        }
        set
        {
            if (_materials.Length == 0) _materials = new Material?[1];
            _materials[0] = value;
            _ownedSlots |= 1UL;
        }
    }

    /// <summary>This renderer's own copies of every material slot, made on first read. The array is the renderer's own: edit its elements' values, do not keep it.</summary>
    public Material[] Materials
    {
        get
        {
            EnsureOwnMaterials();
            return _materials!;
        }
        set
        {
            _materials = value is null ? [] : (Material?[])value.Clone();
            _ownedSlots = ulong.MaxValue;
        }
    }

    /// <summary>The material the renderer draws with in slot <paramref name="slot"/>, without making a copy; null when the slot is empty.</summary>
    public Material? GetDrawMaterial(int slot) => (uint)slot < (uint)_materials.Length ? _materials[slot] : null;

    /// <summary>Number of material slots.</summary>
    public int MaterialCount => _materials.Length;

    void EnsureOwnMaterials()
    {
        if (_materials.Length == 0) _materials = new Material?[1];
        for (int i = 0; i < _materials.Length && i < 64; i++)
        {
            ulong bit = 1UL << i;
            if ((_ownedSlots & bit) != 0 && _materials[i] is not null) continue;
            _materials[i] = _materials[i] is { } m ? m.Clone() : new Material();
            _ownedSlots |= bit;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (!SceneObject.IsTemplate) All.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached() => All.Remove(this);
}
