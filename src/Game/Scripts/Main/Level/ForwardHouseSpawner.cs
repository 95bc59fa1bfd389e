/*
 * Fills a row of buildings on each side of the road in Start, from the templates loaded in Awake.
 * Each row draws random templates and sets them end to end along z, with Size giving the spacing
 * and Place making the copy. leftLen and rightLen hold how much of each row is filled.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Two rows of buildings, one on each side of the start, 100 m long with the road kept free
// between them; a building's box collider gives its size.
public class ForwardHouseSpawner : MB
{
    public const float RowLength = 100f;

    public float roadWidth = 30f;
    public float leftLen;
    public float rightLen;
    public float startZ;
    public List<SceneObject> buildings = new();

    protected override void Awake() => buildings = Resources.LoadAll<SceneObject>(TemplatePaths.Shop);

    protected override void Start()
    {
        if (buildings.Count == 0) return;
        while (leftLen < RowLength)
        {
            var building = buildings[RandomSource.Range(0, buildings.Count)];
            var size = Size(building);
            // A building without depth would not advance the row, and the loop would never end.
            if (size.Z <= 0f) break;
            // With roadWidth 30 and a building 10 wide and 12 deep, the first centre is x = -20, z
            // = startZ + 6, so its inner face lies at -15, the road's edge.
            Place(building, new Vector3(-size.X / 2f - roadWidth / 2f, 0f, startZ + leftLen + size.Z / 2f), Quaternion.Identity);
            leftLen += size.Z;
        }
        while (rightLen < RowLength)
        {
            var building = buildings[RandomSource.Range(0, buildings.Count)];
            var size = Size(building);
            if (size.Z <= 0f) break;
            Place(building, new Vector3(roadWidth / 2f + size.X / 2f, 0f, startZ + rightLen + size.Z / 2f), Euler.ToQuaternion(new Vector3(0f, 180f, 0f)));
            rightLen += size.Z;
        }
    }

    /// <summary>
    /// Zero without a box collider, which ends the row in Start; Abs keeps a negative scale from
    /// giving a negative size.
    /// </summary>
    static Vector3 Size(SceneObject building)
    {
        var box = building.GetComponent<BoxCollider>();
        return box is null ? Vector3.Zero : Vector3.Abs(box.Size * building.Transform.LocalScale);
    }

    void Place(SceneObject building, Vector3 localPosition, Quaternion localRotation)
    {
        var copy = SceneObject.Instantiate(building, tf).Transform;
        copy.LocalPosition = localPosition;
        copy.LocalRotation = localRotation;
    }
}
