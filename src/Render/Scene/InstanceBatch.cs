using System.Numerics;

namespace DashDerby.Render;

/// <summary>The instance matrices of one draw call, in the GPU's layout, kept and reused from frame to frame.</summary>
internal sealed class InstanceBatch
{
    public Matrix4x4[] Matrices = new Matrix4x4[16];
    public int Count;
    public float SortDepth;

    /// <summary>
    /// Adds one instance: a row-vector world matrix, whose rows are the shader's columns as they
    /// are, with its colour in the unused last column.
    /// </summary>
    public void Add(in Matrix4x4 world, Engine.Color color)
    {
        if (Count == Matrices.Length) Array.Resize(ref Matrices, Count * 2);
        ref var m = ref Matrices[Count++];
        m = world;
        m.M14 = color.R;
        m.M24 = color.G;
        m.M34 = color.B;
        m.M44 = color.A;
    }
}
