using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// One primitive solid built from designer values and kept up to date with them. The mesh is
// rebuilt in the frame a value changes (not every frame, so an unchanged shape costs nothing
// and the renderer uploads it once). Each copy of the object builds its own mesh.
public class PrimitiveShape : Behaviour
{
    public PrimitiveShapeType type = PrimitiveShapeType.Box;
    public bool isVertexNormal = true;
    public Tf t = new();

    // Box
    public Vector3 boxSize = Vector3.One;

    // Cylinder (3..100 vertices)
    public int cylinderVertices = 32;
    public float cylinderRadius = 0.5f;
    public float cylinderDepth = 1f;

    // Cone (3..100 vertices)
    public int coneVertices = 32;
    public float coneRadius1 = 0.5f;
    public float coneRadius2 = 0f;
    public float coneDepth = 1f;

    // UV Sphere (3..100 segments, 2..100 rings)
    public int uvSphereSegments = 32;
    public int uvSphereRings = 16;
    public float uvSphereRadius = 0.5f;

    // Ico Sphere (1..5 subdivisions)
    public int icoSphereSubdivisions = 2;
    public float icoSphereRadius = 0.5f;

    // Torus (3..100 segments each way)
    public int torusMajorSegments = 48;
    public int torusMinorSegments = 12;
    public float torusMajorRadius = 0.5f;
    public float torusMinorRadius = 0.125f;

    [NonSerialized] public Mesh? mesh;
    [NonSerialized] Settings _built;
    [NonSerialized] int _builtVersion = -1;

    protected override void Update()
    {
        Msh.Init(ref mesh, SceneObject);
        var now = Snapshot();
        if (now == _built && mesh.Version == _builtVersion) return;
        switch (type)
        {
            case PrimitiveShapeType.Box:
                Msh.Box(mesh, boxSize);
                break;
            case PrimitiveShapeType.Cone:
                Msh.Cone(mesh, coneVertices, coneRadius1, coneRadius2, coneDepth, isVertexNormal);
                break;
            case PrimitiveShapeType.Cylinder:
                Msh.Cone(mesh, cylinderVertices, cylinderRadius, cylinderRadius, cylinderDepth, isVertexNormal);
                break;
            case PrimitiveShapeType.UvSphere:
                Msh.UvSphere(mesh, uvSphereSegments, uvSphereRings, uvSphereRadius, isVertexNormal);
                break;
            case PrimitiveShapeType.IcoSphere:
                Msh.IcoSphere(mesh, icoSphereSubdivisions, icoSphereRadius);
                break;
            case PrimitiveShapeType.Torus:
                Msh.Torus(mesh, torusMajorSegments, torusMinorSegments, torusMajorRadius, torusMinorRadius, isVertexNormal);
                break;
        }
        Msh.UpdTf(mesh, t);
        _built = now;
        _builtVersion = mesh.Version;
    }

    Settings Snapshot() => new(type, isVertexNormal, t.t, t.r, t.s, boxSize,
        new(cylinderVertices, coneVertices, uvSphereSegments, uvSphereRings),
        new(icoSphereSubdivisions, torusMajorSegments, torusMinorSegments, 0),
        new(cylinderRadius, cylinderDepth, coneRadius1, coneRadius2),
        new(coneDepth, uvSphereRadius, icoSphereRadius, torusMajorRadius), torusMinorRadius);

    // Every designer value the mesh depends on, compared without allocating.
    readonly record struct Settings(PrimitiveShapeType Type, bool Smooth, Vector3 T, Vector3 R, Vector3 S, Vector3 Box,
        (int, int, int, int) Counts1, (int, int, int, int) Counts2, Vector4 Sizes1, Vector4 Sizes2, float MinorRadius);
}
