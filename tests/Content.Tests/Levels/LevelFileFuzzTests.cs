using System.Text.Json.Nodes;
using CsCheck;
using DashDerby.Content.Levels;
using DashDerby.Engine.Hosting;
using DashDerby.Tests.Shared;
using Xunit;

namespace DashDerby.Content.Tests.Levels;

// A shipped level file with its path, its items' fields or its text changed at random: reading
// either gives a level that plays (a bounded track, a finish ahead of the racers) or fails with
// one LevelFileException, never another exception.
public class LevelFileFuzzTests
{
    static readonly string Shipped = File.ReadAllText(Path.Combine(LevelLibrary.Folder, "level1.json"));

    static readonly Gen<string> Number = Gen.OneOf(
        Gen.Int[-200, 1200].Select(i => i.ToString()),
        Gen.Double[-2e5, 2e5].Select(d => d.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
        Gen.OneOf(new[] { "0", "0.1", "1e39", "-1e39", "1e5", "100000.5", "\"7\"", "null", "true", "[]", "{}" }.Select(Gen.Const).ToArray()));

    static readonly Gen<string> Point = Gen.OneOf(
        Gen.Select(Number, Number, Number, (x, y, z) => $"[{x},{y},{z}]"),
        Gen.Select(Gen.Int[-60, 60], Gen.Int[-5, 5], Gen.Int[-100, 1500], (x, y, z) => $"[{x},{y},{z}]"),
        Number);

    static readonly Gen<string> Field = Gen.OneOf(new[] { "at", "x", "count", "spacing", "speed", "length", "door", "countA", "countB", "isRedLeft", "type", "name", "seed" }.Select(Gen.Const).ToArray());

    // One change to the shipped file.
    static readonly Gen<string> File_ = Gen.OneOf(
        Gen.Select(Gen.Int[0, 14], Point.Array[0, 16], (keep, extra) =>
        {
            var root = JsonNode.Parse(Shipped)!.AsObject();
            var path = root["path"]!.AsArray().Take(keep).Select(p => p!.ToJsonString()).Concat(extra);
            root["path"] = JsonNode.Parse("[" + string.Join(",", path) + "]");
            return root.ToJsonString();
        }),
        Gen.Select(Gen.Int[0, 40], Field, Number, (item, field, value) =>
        {
            var root = JsonNode.Parse(Shipped)!.AsObject();
            var items = root["items"]!.AsArray();
            items[item % items.Count]![field] = JsonNode.Parse(value);
            return root.ToJsonString();
        }),
        Gen.Select(Gen.Int[0, 40], Field, Number, (item, field, value) =>
        {
            // The same field once more, by text: JSON objects in the file may repeat a name.
            var root = JsonNode.Parse(Shipped)!.AsObject();
            var items = root["items"]!.AsArray();
            var text = items[item % items.Count]!.ToJsonString();
            items[item % items.Count] = JsonNode.Parse("{}");
            return root.ToJsonString().Replace("{}", text.TrimEnd('}') + $",\"{field}\":{value}}}");
        }),
        Gen.Select(Gen.Int[0, 4000], Gen.Int[0, 20], (at, cut) => Shipped.Remove(Math.Min(at, Shipped.Length), Math.Min(cut, Shipped.Length - Math.Min(at, Shipped.Length)))));

    [Fact]
    public void Read_AnyChangedFile_PlayableLevelOrOneLevelFileException()
    {
        GameHost.Start(new HostOptions());
        int playable = 0, refused = 0;
        LongForm.Fuzz(File_, json =>
        {
            LevelFile level;
            try
            {
                level = LevelFileReader.Read("Levels/fuzz.json", json);
            }
            catch (LevelFileException e)
            {
                Assert.StartsWith("Levels/fuzz.json: ", e.Message);
                refused++;
                return;
            }
            Assert.InRange(level.PathLength, LevelFileReader.MinLength, LevelFileReader.MaxLength);
            var finish = Assert.Single(level.Items.OfType<FinishItem>());
            Assert.True(finish.At > level.Path[2].Z - level.Path[0].Z, $"finish at {finish.At} m");
            Assert.All(level.Items, i => Assert.True(i.At >= 0 && i.End <= finish.At || i is FinishItem));
            playable++;
        });
        // Both ways out are taken, so the changes are neither all harmless nor all fatal.
        Assert.True(playable > 0 && refused > 0, $"{playable} playable, {refused} refused");
    }
}
