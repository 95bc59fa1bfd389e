using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Draws a frame of a <see cref="UiDrawRecording"/> again with plain raylib calls, over the
/// 3D part of <see cref="BareReplay"/>: per run the scissor and the shader as the game had
/// them, the texture, the colour and outline, and the quads' corners as recorded. The same
/// quads, texture and glyph shader as the game's 2D layers, without any of the work of
/// finding, laying out and placing them.
/// </summary>
internal sealed class UiReplay(UiDrawRecording recording, GlyphShader glyphs)
{
    public void Draw(int frame)
    {
        // As the game: 2D quads may be mirrored by an element's scale.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var f = recording.Frames[frame];
        bool glyph = false;
        Rectangle? scissor = null;
        for (int i = f.FirstRun; i < f.FirstRun + f.RunCount; i++)
        {
            var run = recording.Runs[i];
            if (!UiBatch.SameClip(run.Scissor, scissor))
            {
                scissor = run.Scissor;
                if (scissor is { } r) Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
                else Raylib.EndScissorMode();
            }
            if (run.Glyph != glyph)
            {
                glyph = run.Glyph;
                if (glyph) Raylib.BeginShaderMode(glyphs.Shader);
                else Raylib.EndShaderMode();
            }
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(run.Texture);
            Rlgl.Color4ub(run.Color.R, run.Color.G, run.Color.B, run.Color.A);
            Rlgl.Normal3f(run.Outline.X, run.Outline.Y, 1f);
            var corners = recording.Corners(run);
            for (int k = 0; k < corners.Length; k++)
            {
                if ((k & 3) == 0) Rlgl.CheckRenderBatchLimit(4);
                var c = corners[k];
                Rlgl.TexCoord2f(c.Uv.X, c.Uv.Y);
                if (glyph) Rlgl.Vertex3f(c.Position.X, c.Position.Y, run.Outline.Z);
                else Rlgl.Vertex2f(c.Position.X, c.Position.Y);
            }
            Rlgl.End();
        }
        if (glyph) Raylib.EndShaderMode();
        if (scissor is not null) Raylib.EndScissorMode();
    }
}
