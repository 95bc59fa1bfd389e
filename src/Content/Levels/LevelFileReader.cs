using System.Numerics;
using System.Text.Json;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>
/// Reads and checks a level file. Everything the level template and the racers rely on is
/// checked here, so a bad file stops with one clear message instead of a fault deep in a race.
/// </summary>
internal static class LevelFileReader
{
    public const float MinLength = 600f;
    // A race of five minutes at the top speed is about 3 km; a longer track only costs memory and time to build.
    public const float MaxLength = 3000f;
    // Every segment heads forward (within 60° of the start straight's +z) and bends at most 45°
    // from the one before: a track that turned back could run over itself, and racers would meet
    // the finish, or lose the path, long before its end.
    public const float MaxHeading = 60f;
    public const float MaxTurn = 45f;
    public const float HalfWidth = 5f;
    public const float StartZ = -80f;
    public const float StartStraightEnd = 30f;
    public const float MaxSlope = 0.12f;

    /// <summary>The level in <paramref name="json"/>; <paramref name="file"/> (such as "Levels/level2.json") names it in messages.</summary>
    /// <exception cref="LevelFileException">the file is not a playable level.</exception>
    public static LevelFile Read(string file, string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new LevelFileException($"{file}: not valid JSON at line {(e.LineNumber ?? 0) + 1}, column {(e.BytePositionInLine ?? 0) + 1}", e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new LevelFileException($"{file}: the file must hold one JSON object");
            var top = new JsonFields(root, file, "");
            top.OnlyFields("name", "scenery", "seed", "path", "items");
            var name = top.Text("name");
            var scenery = top.Choice<Scenery>("scenery", Scenery.Meadow);
            int seed = top.Whole("seed", 0, int.MaxValue, 1);
            var path = ReadPath(file, top.Array("path"));
            float length = PathLength(path);
            if (length < MinLength)
                throw new LevelFileException(JsonFields.Message(file, "path", $"the track is {JsonFields.Num(MathF.Round(length))} m long; a level needs at least {JsonFields.Num(MinLength)} m"));
            if (length > MaxLength) throw TooLong(file, length);
            // Racers start on the straight; the finish must lie past its end (path[2]).
            float startStraight = path[2].Z - path[0].Z;
            var items = ReadItems(file, top.Array("items"), length, startStraight);
            return new LevelFile { FileName = file, Name = name, Scenery = scenery, Seed = seed, Path = path, PathLength = length, Items = items };
        }
    }

    static LevelFileException TooLong(string file, float length) =>
        Fail(file, "path", $"the track is {JsonFields.Num(MathF.Round(length))} m long; at most {JsonFields.Num(MaxLength)} m plays");

    static List<Vector3> ReadPath(string file, JsonElement list)
    {
        var points = new List<Vector3>();
        float straightLength = 0f;
        foreach (var e in list.EnumerateArray())
        {
            string where = $"path[{points.Count}]";
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 3) throw Fail(file, where, "must be three numbers [x, y, z]");
            var c = new float[3];
            int k = 0;
            foreach (var n in e.EnumerateArray())
            {
                if (n.ValueKind != JsonValueKind.Number || !double.IsFinite(n.GetDouble()) || Math.Abs(n.GetDouble()) > 1e5)
                    throw Fail(file, where, "must be three numbers [x, y, z]");
                c[k++] = (float)n.GetDouble();
            }
            var p = new Vector3(c[0], c[1], c[2]);
            if (points.Count > 0)
            {
                var prev = points[^1];
                if (Vector3.Distance(prev, p) < 2f) throw Fail(file, where, $"must be at least 2 m from path[{points.Count - 1}]");
                float run = new Vector2(p.X - prev.X, p.Z - prev.Z).Length();
                float slope = MathF.Abs(p.Y - prev.Y) / MathF.Max(run, 1e-3f);
                if (slope > MaxSlope)
                    throw Fail(file, where, $"the slope from path[{points.Count - 1}] is {JsonFields.Num(slope * 100f)} %; at most {JsonFields.Num(MaxSlope * 100f)} % keeps the racers on their feet");
                CheckBend(file, where, points, p);
                // Checked before the curve is built: a curve of a huge path takes seconds and gigabytes to build.
                straightLength += Vector3.Distance(prev, p);
                if (straightLength > MaxLength) throw TooLong(file, straightLength);
            }
            points.Add(p);
        }
        if (points.Count < 4) throw Fail(file, "path", "must list at least 4 points");
        // The racers are placed on a straight start along +z before the level's path is known to them.
        if (points[0].X != 0f || points[0].Y != 0f || points[0].Z > StartZ)
            throw Fail(file, "path[0]", $"the track must begin on the start straight: x 0, y 0 and z at most {JsonFields.Num(StartZ)}");
        // The curve bends a segment toward the next point, so the start is straight only up to the
        // second-last point of the straight: three points on the axis keep every starting racer on it.
        for (int i = 1; i < 3; i++)
            if (points[i].X != 0f || points[i].Y != 0f || points[i].Z <= points[i - 1].Z)
                throw Fail(file, $"path[{i}]", "the start straight must run along x 0, y 0 through the first three points");
        if (points[2].Z < StartStraightEnd)
            throw Fail(file, "path[2]", $"the start straight must reach z {JsonFields.Num(StartStraightEnd)} or further");
        return points;
    }

    // The segment ending at p, seen from above: how far it heads away from +z, and how far it bends from the segment before.
    static void CheckBend(string file, string where, List<Vector3> points, Vector3 p)
    {
        var prev = points[^1];
        float heading = Heading(prev, p);
        if (MathF.Abs(heading) > MaxHeading)
            throw Fail(file, where, $"the track from path[{points.Count - 1}] heads {JsonFields.Num(MathF.Abs(heading))}° away from the start straight's direction; at most {JsonFields.Num(MaxHeading)}°, so it never turns back");
        if (points.Count < 2) return;
        float turn = MathF.Abs(heading - Heading(points[^2], prev));
        if (turn > MaxTurn)
            throw Fail(file, where, $"the track bends {JsonFields.Num(turn)}° at path[{points.Count - 1}]; at most {JsonFields.Num(MaxTurn)}° keeps the racers on the road");
    }

    // Degrees from +z toward +x; a segment with no ground run heads straight on.
    static float Heading(Vector3 from, Vector3 to) =>
        to.X == from.X && to.Z == from.Z ? 0f : MathF.Atan2(to.X - from.X, to.Z - from.Z) * (180f / MathF.PI);

    static float PathLength(List<Vector3> points)
    {
        var path = SceneObject.CreateTemplate("Measure").AddComponent<SplinePath>();
        path.SetPoints(points.ToArray());
        return path.Length;
    }

    static List<LevelItem> ReadItems(string file, JsonElement list, float length, float startStraight)
    {
        var items = new List<LevelItem>();
        var fields = new List<JsonFields>();
        foreach (var e in list.EnumerateArray())
        {
            int i = items.Count;
            if (e.ValueKind != JsonValueKind.Object) throw Fail(file, $"items[{i}]", "must be an object");
            var type = e.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "";
            var kind = LevelItemKinds.Find(type) ?? throw Fail(file, $"items[{i}]", $"\"type\" must be one of {LevelItemKinds.Names}");
            var f = new JsonFields(e, file, $"items[{i}] ({type})");
            float at = f.Number("at", float.MinValue, float.MaxValue);
            if (at < 0f || at > length) throw f.Error($"\"at\" must be between 0 and the path length {JsonFields.Num(MathF.Round(length))} m");
            items.Add(kind.Read(f, at, length));
            fields.Add(f);
        }
        CheckFinish(file, items, fields, startStraight);
        return items;
    }

    // One finish, past the start straight, and every item before it: nothing behind the line is ever reached.
    static void CheckFinish(string file, List<LevelItem> items, List<JsonFields> fields, float startStraight)
    {
        var finishes = items.OfType<FinishItem>().ToList();
        if (finishes.Count != 1) throw Fail(file, "items", $"there must be exactly one finish (found {finishes.Count})");
        float finishAt = finishes[0].At;
        if (finishAt <= startStraight)
            throw fields[items.IndexOf(finishes[0])].Error($"\"at\" must lie past the start straight (after {JsonFields.Num(startStraight)} m), ahead of the racers");
        for (int i = 0; i < items.Count; i++)
            if (items[i] is not FinishItem && items[i].End > finishAt)
                throw fields[i].Error($"reaches {JsonFields.Num(items[i].End)} m, past the finish at {JsonFields.Num(finishAt)} m");
    }

    static LevelFileException Fail(string file, string where, string problem) => new(JsonFields.Message(file, where, problem));
}
