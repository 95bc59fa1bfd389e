using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Repeats the texture once per 20 units of the object's length (its local z scale).
public class TextureLenght : MB
{
    public Transform? thisMesh;
    public Material? mat;

    Material? _own;

    protected override void Start()
    {
        thisMesh ??= tf;
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null || mat is null) return;
        _own = new Material(mat);
        renderer.SharedMaterial = _own;
    }

    protected override void Update()
    {
        if (_own is null || thisMesh is null) return;
        _own.MainTextureScale = new Vector2(1, thisMesh.LocalScale.Z / 20);
    }
}
