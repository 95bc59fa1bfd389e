/*
 * Moves the water texture by adding to a running offset each physics step and writing the whole
 * offset back, starting from the offset the material already had.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Scrolls the water texture sideways and along, a little every physics step.
public class Water : MB
{
    public float SpeedX = 0.015f;
    public float SpeedY = 0.01f;
    public float CurrX;
    public float CurrY;
    public MeshRenderer? renderer;

    protected override void Start()
    {
        // A renderer assigned beforehand is kept and the lookup is skipped.
        renderer ??= GetComponent<MeshRenderer>();
        if (renderer is null) return;
        var offset = renderer.Material.MainTextureOffset;
        CurrX = offset.X;
        CurrY = offset.Y;
    }

    protected override void FixedUpdate()
    {
        CurrX += DT * SpeedX;
        CurrY -= DT * SpeedY;
        if (renderer is not null) renderer.Material.MainTextureOffset = new Vector2(CurrX, CurrY);
    }
}
