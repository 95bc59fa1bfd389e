/*
 * Draws white labels with a red rim on a blue window and reads the screen back. One test sorts the
 * pixels of the middle row into sky, rim and fill and checks their order and widths; the other
 * replays the recorded quads and expects equal pixels. WithWindow owns the window, the fonts and
 * the recording batch, while the game's drawing and the replay both go through Frame, so they
 * share the same background and read-back.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Render;
using Raylib_cs;
using Xunit;
using EngineColor = DashDerby.Engine.Color;

namespace DashDerby.Smoke.Tests;

// An outlined label is drawn once per glyph: the glyph shader colours the rim from the distance
// field, and the bare loop's replay of the recorded quads gives the very same pixels.
public sealed class OutlinedTextTests
{
    const int Size = 200;
    static readonly EngineColor Rim = new(1f, 0f, 0f);

    [DisplayFact]
    public void Draw_OutlinedGlyph_OneQuadWithTheRimOutsideAndTheFillInside()
    {
        WithWindow((fonts, batch) =>
        {
            var row = MiddleRow(DrawLabel(fonts, batch, "I"));
            var recording = batch.Recording!;
            Assert.Single(recording.Frames);
            // One glyph is one quad of four corners; a rim made of extra shifted copies would
            // raise the sum.
            Assert.Equal(4, recording.Runs.Sum(r => r.CornerCount));
            // Left to right along the middle row: sky, rim, fill, rim, sky, in one run each.
            var kinds = Runs(row.Select(Kind));
            Assert.Equal("sky rim fill rim sky", string.Join(' ', kinds.Select(k => k.Kind)));
            // 8 pixels of rim at 150 pixels: the soft edge may take a pixel either side.
            Assert.InRange(kinds[1].Length, 7, 10);
            Assert.InRange(kinds[3].Length, 7, 10);
            Assert.True(kinds[2].Length > 10, $"the fill is only {kinds[2].Length} pixels wide");
        });
    }

    [DisplayFact]
    public void Replay_RecordedLabels_SamePixelsAsTheGame()
    {
        WithWindow((fonts, batch) =>
        {
            var game = DrawLabel(fonts, batch, "Ab 7");
            // The label has to be drawn first, since that is what fills the recording, and the
            // replay borrows the batch's glyphs, so it must run while the batch is alive.
            var bare = Frame(() => new UiReplay(batch.Recording!, batch.Glyphs).Draw(0));
            Assert.Equal(game.Length, bare.Length);
            // Two blank frames would be equal too, so more than 1000 of the 40,000 pixels must
            // differ from the background.
            Assert.True(game.Count(c => Kind(c) != "sky") > 1000, "the label drew almost nothing");
            Assert.Equal(game, bare);
        });
    }

    static void WithWindow(Action<FontCache, UiBatch> test)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Size, Size, "DashDerby outlined text");
        try
        {
            // Both are disposed before the finally closes the window, while their GPU resources
            // can still be released.
            using var fonts = new FontCache();
            using var batch = new UiBatch { Recording = new UiDrawRecording() };
            test(fonts, batch);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static Raylib_cs.Color[] DrawLabel(FontCache fonts, UiBatch batch, string text) => Frame(() =>
    {
        var layout = new TextLayout();
        var font = fonts.Get(null);
        layout.Set(text, EngineColor.White, false);
        layout.Layout(font, 150f, float.PositiveInfinity, 1f);
        batch.BeginFrame();
        // Centring the text in the whole window puts the glyph across the row that MiddleRow
        // reads.
        layout.Draw(batch, font, 150f, 1f, new Rect(0f, 0f, Size, Size), TextAnchor.MiddleCenter, Vector2.Zero, null, 1f, Rim, 8f);
        batch.EndFrame();
    });

    static Raylib_cs.Color[] Frame(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 255, 255));
        draw();
        // Raylib queues its own draws, so they are flushed before the screen is read, and the read
        // comes before EndDrawing swaps the buffers.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var pixels = new Raylib_cs.Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++) pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// 200 * 200 / 2 = 20,000 is the first pixel of row 100. This needs an even Size and a screen
    /// image exactly Size pixels wide.
    /// </summary>
    static Raylib_cs.Color[] MiddleRow(Raylib_cs.Color[] pixels) => pixels.AsSpan(Size * Size / 2, Size).ToArray();

    /// <summary>
    /// The thresholds leave a gap for blended pixels: halfway between sky and rim, (128, 0, 128)
    /// matches none of the three and is an edge.
    /// </summary>
    static string Kind(Raylib_cs.Color c) =>
        c.B > 200 && c.R < 60 ? "sky" : c.R > 200 && c.G < 60 && c.B < 60 ? "rim" : c.R > 200 && c.G > 200 && c.B > 200 ? "fill" : "edge";

    // Runs of one kind, the one-pixel soft edges between them left out.
    static List<(string Kind, int Length)> Runs(IEnumerable<string> kinds)
    {
        var runs = new List<(string Kind, int Length)>();
        foreach (var k in kinds)
        {
            // Skipping an edge does not end a run: sky, sky, edge, rim gives sky 2 and rim 1,
            // while sky, edge, sky gives a single sky of 2.
            if (k == "edge") continue;
            if (runs.Count > 0 && runs[^1].Kind == k) runs[^1] = (k, runs[^1].Length + 1);
            else runs.Add((k, 1));
        }
        return runs;
    }
}
