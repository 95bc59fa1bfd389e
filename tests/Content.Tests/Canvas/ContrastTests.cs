using DashDerby.Content.UI;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Content.Tests.Scenes;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Canvas;

// Every text of the real "Main" canvas reads at 4.5:1 against what it is drawn on: its outline
// when it has one wide enough to frame the letters, otherwise the panels behind it.
public class ContrastTests
{
    // An outline at least this wide (canvas units, 1080 across) is what the letters sit on.
    const float FramingOutline = 3f;

    [Theory]
    [InlineData(1f, 1f, 1f, 0.4667f, 0.4667f, 0.4667f, 4.48f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 21f)]
    public void Ratio_MatchesTheGuidelinesFormula(float r1, float g1, float b1, float r2, float g2, float b2, float expected) =>
        Assert.Equal(expected, Contrast.Ratio(new Color(r1, g1, b1), new Color(r2, g2, b2)), 0.2f);

    [Fact]
    public void EveryFixedText_OnTheCanvas_ReadsAgainstWhatItIsDrawnOn()
    {
        MainBoot.Start(1);
        var root = SceneObject.Find(MainCanvas.RootName)!.Transform;
        var faults = new List<string>();
        foreach (var text in Descendants(root).Select(t => t.GetComponent<Text>()).OfType<Text>())
        {
            if (text.SceneObject.GetComponent<ReadableText>() is not null) continue;
            var on = DrawnOn(text);
            if (on is null) { faults.Add($"{Path(text)} \"{text.Value}\" sits on the race with no outline"); continue; }
            var ink = Contrast.Over(text.Color, on.Value);
            float ratio = Contrast.Ratio(ink, on.Value);
            if (ratio < Contrast.Least) faults.Add($"{Path(text)} \"{text.Value}\" {ratio:0.00}:1");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void RacerNames_InTheHudAndTheResultTable_ReadInEveryColourOfTheTable()
    {
        var host = MainBoot.Start(1);
        A.GC.Play();
        host.RunFrames(3);
        CheckNamesIn(host, "Ranking");

        A.GC.GameOver(true);
        host.RunFrames(300);
        Assert.True(A.CC.gameOverComplete!.SceneObject.ActiveInHierarchy);
        CheckNamesIn(host, "Rows");
    }

    // Every shown name label of the list, in every colour a racer is dealt, after a frame.
    static void CheckNamesIn(GameHost host, string list)
    {
        var colours = A.GC.botCols.Append(A.GC.playerCol).ToList();
        var names = Descendants(SceneObject.Find(MainCanvas.RootName)!.Transform)
            .Select(t => t.GetComponent<ReadableText>()).OfType<ReadableText>()
            .Where(n => n.SceneObject.ActiveInHierarchy && n.SceneObject.Transform.Parent!.Parent!.SceneObject.Name == list)
            .ToList();
        Assert.True(names.Count >= 3, $"{list} shows {names.Count} names");
        foreach (var c in colours)
        {
            // The running list colours its names from the records every frame; the result table once.
            foreach (var record in LeaderBoardData.GetDatas()) record.col = c;
            foreach (var name in names) name.SceneObject.GetComponent<Text>()!.Color = c;
            host.RunFrames(1);
            foreach (var name in names)
            {
                var label = name.SceneObject.GetComponent<Text>()!;
                float ratio = Contrast.Ratio(label.Color, name.Background);
                Assert.True(ratio >= Contrast.Least, $"{Path(label)} in {c} reads at {ratio:0.00}:1");
                // A colour is only moved toward white or black, so a racer keeps its hue when it reads already.
                if (Contrast.Ratio(c, name.Background) >= Contrast.Least) Assert.Equal(c, label.Color);
            }
        }
    }

    // The colour behind a text: a framing outline, or the panels behind it down to the first opaque one.
    static Color? DrawnOn(Text text)
    {
        var outline = text.SceneObject.GetComponent<Outline>();
        if (outline is not null && outline.EffectDistance.X >= FramingOutline) return UiColors.Opaque(outline.EffectColor);
        var layers = new List<Color>();
        for (var t = text.SceneObject.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GetComponent<Image>() is not { } image || image.Color.A <= 0.01f) continue;
            layers.Add(image.Color);
            if (image.Color.A < 0.9f) continue;
            var under = UiColors.Opaque(image.Color);
            for (int i = layers.Count - 2; i >= 0; i--) under = Contrast.Over(layers[i], under);
            return under;
        }
        return null;
    }

    static IEnumerable<Transform> Descendants(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            yield return c;
            foreach (var d in Descendants(c)) yield return d;
        }
    }

    static string Path(Component c)
    {
        var parts = new List<string>();
        for (var t = c.SceneObject.Transform; t is not null; t = t.Parent) parts.Insert(0, t.SceneObject.Name);
        return string.Join("/", parts);
    }
}
