/*
 * Names primitive shapes by fixed numbers; a default-initialised value means Box.
 */
namespace DashDerby.Game;

public enum PrimitiveShapeType
{
    Box = 0,
    Cone = 1,
    Cylinder = 2,
    UvSphere = 3,
    IcoSphere = 4,
    Torus = 5,
}
