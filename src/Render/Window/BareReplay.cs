using DashDerby.Engine.Hosting;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Draws a <see cref="DrawRecording"/> again in the open window with raylib calls and none of
/// the game's own work: per frame the clear, the sky gradient, the recorded camera and light, the
/// frame's instance matrices in one upload and every instanced draw with its mesh, shader,
/// texture and uniforms, through the same <see cref="InstancedPass"/> the game's GL calls go
/// through, flushed where the game flushed, then (when given) the frame's 2D quads by
/// <see cref="UiReplay"/>, and the buffer swap. The same meshes, shaders, GL calls and pixels as
/// the game's frames, so the game's frame time over this one says what the game's own layer
/// (logic, scene walk, batching, laying out labels and UI) adds.
/// </summary>
internal static class BareReplay
{
    public static void Run(DrawRecording recording, UiReplay? ui, FrameStats stats)
    {
        using var shaders = new LitShaders();
        using var pass = new InstancedPass();
        var draws = recording.Draws;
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
            pass.Begin(recording.Matrices(f));
            bool depthMaskOff = false;
            for (int i = f.FirstDraw; i < f.FirstDraw + f.DrawCount; i++)
            {
                var d = draws[i];
                if (d.Transparent && !depthMaskOff)
                {
                    pass.Unbind();
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableDepthMask();
                    depthMaskOff = true;
                }
                pass.Draw(d.Part, shaders.For(d.Variant), d.Surface, d.FirstInstance, d.Count);
                triangles += d.Part.TriangleCount * d.Count;
                if (d.FlushAfter) GpuFlush.Now();
            }
            pass.Unbind();
            if (depthMaskOff) Rlgl.EnableDepthMask();
            LeftHandedView.End();
            GpuFlush.Now();
            ui?.Draw(frame);
            Raylib.EndDrawing();
            stats.EndFrame(f.DrawCount, triangles);
        }
    }
}
