using DashDerby.Engine.Hosting;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Draws a <see cref="DrawRecording"/> again in the open window with plain raylib calls and
/// nothing of the game: per frame the clear, the sky gradient, the recorded camera and light,
/// every instanced draw with its mesh, texture and uniforms, then (when given) the frame's 2D
/// quads by <see cref="UiReplay"/>, and the buffer swap. The same meshes, shaders and pixels as
/// the game's frames, so the game's frame time over this one says what the game's own layer
/// (logic, scene walk, batching, laying out labels and UI) adds.
/// </summary>
internal static unsafe class BareReplay
{
    public static void Run(DrawRecording recording, UiReplay? ui, FrameStats stats)
    {
        using var shaders = new LitShaders();
        var draws = recording.Draws;
        for (int frame = 0; frame < recording.Frames.Count; frame++)
        {
            var f = recording.Frames[frame];
            if (Raylib.WindowShouldClose()) return;
            stats.BeginFrame();
            int triangles = 0;
            Raylib.BeginDrawing();
            Rlgl.EnableBackfaceCulling();
            Raylib.ClearBackground(f.Clear);
            Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), f.SkyTop, f.SkyHorizon);
            Rlgl.SetClipPlanes(f.NearClip, f.FarClip);
            LeftHandedView.Begin(f.Camera);
            shaders.SetFrame(f);
            bool depthMaskOff = false;
            for (int i = f.FirstDraw; i < f.FirstDraw + f.DrawCount; i++)
            {
                var d = draws[i];
                if (d.Transparent && !depthMaskOff)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableDepthMask();
                    depthMaskOff = true;
                }
                var shader = shaders.For(d.Variant);
                shader.SetDraw(d.Texture, d.UvTransform, d.Emission, d.Unlit, d.AlphaCut);
                fixed (System.Numerics.Matrix4x4* m = recording.Matrices(d))
                    Raylib.DrawMeshInstanced(d.Part, shader.Material, m, d.Count);
                triangles += d.Part.TriangleCount * d.Count;
            }
            if (depthMaskOff) Rlgl.EnableDepthMask();
            LeftHandedView.End();
            ui?.Draw(frame);
            Raylib.EndDrawing();
            stats.EndFrame(f.DrawCount, triangles);
        }
    }
}
