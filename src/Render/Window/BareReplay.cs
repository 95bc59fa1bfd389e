using System.Numerics;
using DashDerby.Engine.Hosting;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Draws a <see cref="DrawRecording"/> again in the open window with plain raylib calls and
/// nothing of the game: per frame the clear, the sky gradient, the recorded camera and light, the
/// frame's instance matrices in one vertex buffer upload, every instanced draw with its mesh,
/// shader, texture and uniforms through rlgl, flushed where the game flushed, then (when given)
/// the frame's 2D quads by <see cref="UiReplay"/>, and the buffer swap. The same meshes, shaders
/// and pixels as the game's frames, so the game's frame time over this one says what the game's
/// own layer (logic, scene walk, batching, laying out labels and UI) adds.
/// </summary>
internal static unsafe class BareReplay
{
    const int GlFloat = 0x1406;

    public static void Run(DrawRecording recording, UiReplay? ui, FrameStats stats)
    {
        using var shaders = new LitShaders();
        var draws = recording.Draws;
        int most = 1;
        foreach (var f in recording.Frames) most = Math.Max(most, f.MatrixCount);
        uint instances = Rlgl.LoadVertexBuffer(null, most * sizeof(Matrix4x4), true);
        for (int frame = 0; frame < recording.Frames.Count; frame++)
        {
            var f = recording.Frames[frame];
            if (Raylib.WindowShouldClose()) break;
            stats.BeginFrame();
            int triangles = 0;
            Raylib.BeginDrawing();
            Rlgl.EnableBackfaceCulling();
            Raylib.ClearBackground(f.Clear);
            Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), f.SkyTop, f.SkyHorizon);
            Rlgl.SetClipPlanes(f.NearClip, f.FarClip);
            LeftHandedView.Begin(f.Camera);
            shaders.SetFrame(f);
            fixed (Matrix4x4* m = recording.Matrices(f))
                if (f.MatrixCount > 0) Rlgl.UpdateVertexBuffer(instances, m, f.MatrixCount * sizeof(Matrix4x4), 0);
            var viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
            LitShader? bound = null;
            bool depthMaskOff = false;
            for (int i = f.FirstDraw; i < f.FirstDraw + f.DrawCount; i++)
            {
                var d = draws[i];
                if (d.Transparent && !depthMaskOff)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableDepthMask();
                    depthMaskOff = true;
                    bound = null;
                }
                var shader = shaders.For(d.Variant);
                if (shader != bound) shader.Use(viewProjection);
                bound = shader;
                shader.SetDraw(d.Surface);
                Rlgl.EnableVertexArray(d.Part.VaoId);
                Rlgl.EnableVertexBuffer(instances);
                for (uint c = 0; c < 4; c++)
                {
                    uint attribute = (uint)shader.InstanceLocation + c;
                    Rlgl.EnableVertexAttribute(attribute);
                    Rlgl.SetVertexAttribute(attribute, 4, GlFloat, false, sizeof(Matrix4x4), d.FirstInstance * sizeof(Matrix4x4) + (int)c * 16);
                    Rlgl.SetVertexAttributeDivisor(attribute, 1);
                }
                Rlgl.DrawVertexArrayElementsInstanced(0, d.Part.TriangleCount * 3, null, d.Count);
                triangles += d.Part.TriangleCount * d.Count;
                if (d.FlushAfter) GpuFlush.Now();
            }
            Rlgl.DisableVertexArray();
            Rlgl.DisableVertexBuffer();
            Rlgl.DisableTexture();
            Rlgl.DisableShader();
            if (depthMaskOff) Rlgl.EnableDepthMask();
            LeftHandedView.End();
            GpuFlush.Now();
            ui?.Draw(frame);
            Raylib.EndDrawing();
            stats.EndFrame(f.DrawCount, triangles);
        }
        Rlgl.UnloadVertexBuffer(instances);
    }
}
