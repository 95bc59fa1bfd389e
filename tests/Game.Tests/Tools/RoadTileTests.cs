/*
 * Checks two groups of helpers on A: those that lay a road cell by cell on an integer grid, and
 * those that find framed rectangles in a picture and turn a pixel grid into tiles. The single-step
 * cases pin down RoadCurPos, which the seeded test then uses as the reference for replaying a
 * whole generated road. Generation draws from the shared RandomSource, so tests that need a fixed
 * outcome seed it first. The picture tests write their input as rows of text, top row first,
 * through Picture for textures and Grid for plain colour arrays.
 */
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class RoadTileTests
{
    static Vector3Int V(int x, int y, int z) => new(x, y, z);

    /// <summary>
    /// Columns are the direction, the cell before the previous one, the previous cell and the
    /// expected next cell. The heading is the horizontal part of the difference between the two
    /// cells, so in the last row the move (0, 1, 1) leaves heading +z and F adds (0, 0, 1) with no
    /// further climb. In the LD row the step is left (+z) plus one down, which takes (1, 0, 0) to
    /// (1, -1, 1).
    /// </summary>
    public static TheoryData<RoadDir, Vector3Int, Vector3Int, Vector3Int> NextCells => new()
    {
        { RoadDir.L, V(0, 0, -1), V(0, 0, 0), V(-1, 0, 0) },
        { RoadDir.F, V(0, 0, 0), V(-1, 0, 0), V(-2, 0, 0) }, // the heading now points to −x
        { RoadDir.R, V(0, 0, -1), V(0, 0, 0), V(1, 0, 0) },
        { RoadDir.FU, V(0, 0, -1), V(0, 0, 0), V(0, 1, 1) },
        { RoadDir.LD, V(0, 0, 0), V(1, 0, 0), V(1, -1, 1) }, // heading +x: left is +z
        { RoadDir.F, V(0, 5, 0), V(0, 6, 1), V(0, 6, 2) }, // the climb does not tilt the heading
    };

    [Theory]
    [MemberData(nameof(NextCells))]
    public void RoadCurPos_Directions_StepInHeadingFrame(RoadDir dir, Vector3Int prvPrv, Vector3Int prv, Vector3Int expected) =>
        Assert.Equal(expected, A.RoadCurPos(dir, prvPrv, prv));

    [Fact]
    public void RoadDirs2Datas_TwoForward_StraightFromOrigin()
    {
        var d = A.RoadDirs2Datas(new List<RoadDir> { RoadDir.F, RoadDir.F });
        Assert.Equal(new[] { V(0, 0, 0), V(0, 0, 1) }, d.Select(c => c.pos));
        Assert.Equal(RoadDir.F, d[1].dir);
    }

    [Fact]
    public void RoadDirs2Datas_LeftTurn_NextCellSideways()
    {
        // A cell's direction decides where the following cell goes, not where the cell itself
        // lies. The L at index 0 therefore leaves cell 0 at the origin and puts cell 1 at (-1, 0,
        // 0); the heading is then -x, so the F there leads on to (-2, 0, 0).
        var d = A.RoadDirs2Datas(new List<RoadDir> { RoadDir.L, RoadDir.F, RoadDir.F });
        Assert.Equal(new[] { V(0, 0, 0), V(-1, 0, 0), V(-2, 0, 0) }, d.Select(c => c.pos));
        // The rotation of cell 1 must turn the forward vector into the left one. The distance is
        // compared to four decimals because rotating by a quaternion rounds.
        Assert.Equal(0f, V3.Dis(V3.l, System.Numerics.Vector3.Transform(V3.f, d[1].rot)), 4);
    }

    [Fact]
    public void RoadDatasPos_NegativeIndex_VirtualCells()
    {
        // Indices below zero stand for cells behind the origin on the z axis. They give the first
        // real cell a heading of +z although the list is empty.
        Assert.Equal(V(0, 0, -2), A.RoadDatasPos(new List<RoadData>(), -2));
        Assert.Equal(V(0, 0, -1), A.RoadDatasPos(new List<RoadData>(), -1));
    }

    /// <summary>
    /// The columns after the seed are the number of cells, the length of the straight start and the
    /// length of the straight end. The last row has zero for both, so the loops over the start and
    /// the end check nothing there.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 3, 2)]
    [InlineData(2, 60, 5, 5)]
    [InlineData(3, 12, 0, 0)]
    public void RoadCreateDatas_Seeded_ChainOfDistinctNeighbours(int seed, int n, int staF, int endF)
    {
        RandomSource.Seed(seed);
        var d = A.RoadCreateDatas(n, staF, endF);
        Assert.Equal(n, d.Count);
        Assert.Equal(d.Count, d.Select(c => c.pos).Distinct().Count());
        for (int k = 0; k < staF; k++) Assert.Equal(V(0, 0, k), d[k].pos);
        for (int k = 1; k < d.Count; k++)
        {
            var step = d[k].pos - d[k - 1].pos;
            // Exactly one horizontal unit per step rules out diagonal moves and cells stacked
            // straight above each other: (0, 1, 1) passes, while (1, 0, 1) and (0, 1, 0) fail.
            Assert.Equal(1, System.Math.Abs(step.X) + System.Math.Abs(step.Z));
            Assert.InRange(step.Y, -1, 1);
            // Replays the step from the stored direction and the two cells before it. At k = 1 the
            // index is -1, which RoadDatasPos answers with the virtual cell (0, 0, -1).
            Assert.Equal(d[k].pos, A.RoadCurPos(d[k - 1].dir, A.RoadDatasPos(d, k - 2), d[k - 1].pos));
        }
        for (int k = n - endF; k < n; k++) Assert.Equal(RoadDir.F, d[k].dir);

        // Seeding again restarts the random sequence. Without it the second road would draw on
        // from where the first one stopped and need not match.
        RandomSource.Seed(seed);
        Assert.Equal(d.Select(c => (c.pos, c.dir)), A.RoadCreateDatas(n, staF, endF).Select(c => (c.pos, c.dir)));
    }

    [Fact]
    public void RoadCreateData_BlockedAhead_FailsAndLeavesCells()
    {
        // The second cell stands three steps ahead of (0, 0, 0) on the forward line, in the way of
        // a road of five. The failed run has to leave the list at its two cells, so nothing it
        // placed may remain.
        var datas = new List<RoadData> { new(RoadDir.F, V(0, 0, 0), default), new(RoadDir.F, V(0, 0, 3), default) };
        bool done = false;
        A.RoadCreateData(RoadDir.F, RoadDir.F, V(0, 0, -1), V(0, 0, 0), 0, 5, datas, ref done);
        Assert.False(done);
        Assert.Equal(2, datas.Count);
    }

    [Fact]
    public void RoadCreateData_HugeLength_StopsWithPartialRoad()
    {
        RandomSource.Seed(4);
        var datas = new List<RoadData>();
        bool done = false;
        // The start cells (0, 0, -2) and (0, 0, -1) make the origin the first cell to fill. A
        // million cells is more than the run will complete, so it must return with done false;
        // unlike the blocked case above, the cells laid so far stay in the list and must still be
        // distinct.
        A.RoadCreateData(RoadDir.F, RoadDir.F, V(0, 0, -2), V(0, 0, -1), 0, 1_000_000, datas, ref done);
        Assert.False(done);
        Assert.NotEmpty(datas);
        Assert.Equal(datas.Count, datas.Select(c => c.pos).Distinct().Count());
    }

    /// <summary>
    /// Columns are the direction of the look-ahead cell, an existing cell, its direction and
    /// whether they clash. The same cell clashes outright. One level apart, they clash if the lower
    /// cell climbs or the upper one descends; two levels apart, only if both do. So FD above RU at
    /// a gap of two clashes, and FD above L does not.
    /// </summary>
    public static TheoryData<RoadDir, Vector3Int, RoadDir, bool> Clearance => new()
    {
        // The look-ahead cell is (0, 0, 1) for the first direction given.
        { RoadDir.F, V(0, 0, 1), RoadDir.F, true },
        { RoadDir.FU, V(0, 1, 1), RoadDir.F, true },   // no head room over a climb
        { RoadDir.FU, V(0, 2, 1), RoadDir.FD, true },  // nor two above under a descent
        { RoadDir.FU, V(0, 2, 1), RoadDir.F, false },
        { RoadDir.F, V(0, 1, 1), RoadDir.FD, true },
        { RoadDir.F, V(0, 1, 1), RoadDir.F, false },
        { RoadDir.F, V(0, -1, 1), RoadDir.FU, true },
        { RoadDir.FD, V(0, -1, 1), RoadDir.F, true },
        { RoadDir.FD, V(0, -2, 1), RoadDir.RU, true },
        { RoadDir.FD, V(0, -2, 1), RoadDir.L, false },
    };

    [Theory]
    [MemberData(nameof(Clearance))]
    public void RoadIsOverlap_Ramps_NeedHeadRoom(RoadDir first, Vector3Int existing, RoadDir existingDir, bool expected)
    {
        var datas = new List<RoadData> { new(existingDir, existing, default) };
        // The leading F steps from (0, 0, 0) to (0, 0, 1), and the direction in the list belongs
        // to that new cell.
        Assert.Equal(expected, A.RoadIsOverlap(RoadDir.F, V(0, 0, -1), V(0, 0, 0), new List<RoadDir> { first }, datas));
    }

    [Fact]
    public void RoadAddDatas_Directions_AppendAndReport()
    {
        var datas = new List<RoadData>();
        RoadDir dir = RoadDir.F;
        Vector3Int prv = default, cur = default;
        // The F places the first new cell at (0, 0, 1), which carries R; that turn places the
        // second at (1, 0, 1), which carries F. The ref arguments come back as the last direction
        // and the last two cells, which is what a further append needs to continue from.
        A.RoadAddDatas(RoadDir.F, V(0, 0, -1), V(0, 0, 0), new List<RoadDir> { RoadDir.R, RoadDir.F }, datas, ref dir, ref prv, ref cur);
        Assert.Equal(new[] { V(0, 0, 1), V(1, 0, 1) }, datas.Select(c => c.pos));
        Assert.Equal(RoadDir.F, dir);
        Assert.Equal(V(0, 0, 1), prv);
        Assert.Equal(V(1, 0, 1), cur);
    }

    // A picture from rows of text, top row first: '#' border, 'x' filled, '.' empty.
    static Texture2D Picture(params string[] rows)
    {
        // Texture rows count from the bottom while the text is written from the top, hence the
        // flipped y below: with nine rows, row 0 goes to height 8. The width comes from the first
        // row, so the rows must be equally long.
        var tex = new Texture2D(rows[0].Length, rows.Length);
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
                tex.SetPixel(x, rows.Length - 1 - y, rows[y][x] switch { '#' => Col.red, 'x' => Col.black, _ => Col.white });
        return tex;
    }

    // Row 0 is never scanned; rectangles in one row share their height.
    static readonly Texture2D Map = Picture(
        "..........",
        "####.####.",
        "#.x#.#..#.",
        "#..#.#x.#.",
        "####.####.",
        "..........",
        "###.......",
        "#x#.......",
        "###.......");

    /// <summary>
    /// Levels count from 1, left to right and then down the Map: the two 4×4 frames, then the 3×3
    /// one. Level 1 encloses ".x" over "..", so reading from the bottom row gives three whites and
    /// then black.
    /// </summary>
    public static TheoryData<int, Vector2Int, Color[]> Levels => new()
    {
        // Inside pixels in the engine's order: rows from the bottom.
        { 1, new Vector2Int(2, 2), new[] { Col.white, Col.white, Col.white, Col.black } },
        { 2, new Vector2Int(2, 2), new[] { Col.black, Col.white, Col.white, Col.white } },
        { 3, new Vector2Int(1, 1), new[] { Col.black } },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void TexGetLevelColors_Rectangles_NumberedInReadingOrder(int level, Vector2Int size, Color[] inside)
    {
        Assert.Equal(inside, A.TexGetLevelColors(Map, Col.red, level, out var got));
        Assert.Equal(size, got);
    }

    /// <summary>
    /// Map holds three rectangles and numbering starts at 1, so 4 lies past the end and 0 before
    /// the start.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    public void TexGetLevelColors_NoSuchLevel_NothingAndZeroSize(int level)
    {
        Assert.Null(A.TexGetLevelColors(Map, Col.red, level, out var size));
        Assert.Equal(new Vector2Int(0, 0), size);
    }

    [Fact]
    public void TexGetLevelColors_FrameWithoutInside_EmptyArea()
    {
        // A 2×2 frame is all border, which leaves 2 - 2 = 0 pixels inside either way. The level
        // exists, so the result is an empty array, unlike the null for a level that is not there.
        var colors = A.TexGetLevelColors(Picture("....", ".##.", ".##."), Col.red, 1, out var size);
        Assert.Equal(new Vector2Int(0, 0), size);
        Assert.Empty(colors!);
    }

    /// <summary>
    /// Starting at column 0, row 1 from the top, the border runs four pixels right and four down
    /// before it meets an empty one. The size includes the border, so it is 4×4 where the inside is
    /// 2×2.
    /// </summary>
    [Fact]
    public void TexGetRectSize_Runs_RightAndDown() =>
        Assert.Equal(new Vector2Int(4, 4), A.TexGetRectSize(0, 1, Map.Width, Map.Height, Map.GetPixels()));

    /// <summary>
    /// The index comes from A.TexGetIdx, so the array has the layout the tile code reads and tile
    /// positions match the column and row of the text.
    /// </summary>
    static Color[] Grid(params string[] rows)
    {
        int w = rows[0].Length, h = rows.Length;
        var c = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                c[A.TexGetIdx(x, y, w, h)] = rows[y][x] == 'x' ? Col.black : Col.white;
        return c;
    }

    /// <summary>
    /// Slot 0 of actives is the body and slots 1 to 4 are corners. With no filled neighbour, both
    /// modes give the same single tile, and the empty pixels around it yield none.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TexGetTiles_SinglePixel_OneBodyTileWithoutCorners(bool isCorner)
    {
        var tiles = A.TexGetTiles(Grid("...", ".x.", "..."), new Vector2Int(3, 3), Col.white, isCorner);
        var t = Assert.Single(tiles);
        Assert.Equal(new Vector2Int(1, 1), t.pos);
        Assert.Equal(new[] { true, false, false, false, false }, t.actives);
    }

    [Fact]
    public void TexGetTiles_Pair_NormalModeFlagsSharedSides()
    {
        // Two pixels side by side: each flags the two corners on the side of the other.
        var tiles = A.TexGetTiles(Grid("xx"), new Vector2Int(2, 1), Col.white, false);
        // The left pixel sets slots 2 and 3 and the right pixel slots 1 and 4, so 2 and 3 are the
        // corners towards greater x, and 1 and 4 those towards smaller x.
        Assert.Equal(2, tiles.Count);
        Assert.Equal(new[] { true, false, true, true, false }, tiles[0].actives);
        Assert.Equal(new[] { true, true, false, false, true }, tiles[1].actives);
    }

    [Fact]
    public void TexGetTiles_InnerCorner_EmptyPixelFlagsCorner()
    {
        // An L of three filled pixels: the empty pixel in its crook gets the corner between them.
        var grid = Grid("x.", "xx");
        foreach (bool isCorner in new[] { false, true })
        {
            var tiles = A.TexGetTiles(grid, new Vector2Int(2, 2), Col.white, isCorner);
            Assert.Equal(4, tiles.Count);
            // The crook is the one tile with its body off. Its filled neighbours are at (0, 0) and
            // (1, 1), so the corner between them is slot 1.
            var crook = Assert.Single(tiles, t => !t.actives[0]);
            Assert.Equal(new Vector2Int(1, 0), crook.pos);
            Assert.Equal(new[] { false, true, false, false, false }, crook.actives);
        }
        // Only the corner mode flags an empty pixel that touches two filled sides but not the diagonal.
        var gap = Grid("x.", ".x");
        Assert.Equal(2, A.TexGetTiles(gap, new Vector2Int(2, 2), Col.white, false).Count);
        Assert.Equal(4, A.TexGetTiles(gap, new Vector2Int(2, 2), Col.white, true).Count);
    }
}
