using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// A random road of unit cells that turns left or right and ramps up or down without running
// into itself: depth-first search in random order with backtracking. A cell's position comes
// from the direction chosen at the cell before it; two virtual cells (0, 0, −2) and (0, 0, −1)
// come before the first.
public static partial class A
{
    // The search compares candidate cells with every laid cell. Past this many comparisons it
    // stops and keeps the road laid so far, so a length that cannot be laid (or only after an
    // astronomical number of tries) never stalls a build.
    const long RoadSearchBudget = 5_000_000;

    static readonly Vector3Int[] RoadOffsets =
    {
        new(-1, -1, 0), new(0, -1, 1), new(1, -1, 0),
        new(-1, 0, 0), new(0, 0, 1), new(1, 0, 0),
        new(-1, 1, 0), new(0, 1, 1), new(1, 1, 0),
    };

    static readonly RoadDir[] RoadAhead = { RoadDir.F, RoadDir.F };

    public static Vector3Int RoadCurPos(RoadDir prvDir, Vector3Int prvPrvPos, Vector3Int prvPos)
    {
        var heading = RoadCurRot(prvPrvPos, prvPos);
        var o = Vector3.Transform(RoadOffsets[(int)prvDir].ToVector3(), heading);
        return new Vector3Int(prvPos.X + M.RoundInt(o.X), prvPos.Y + M.RoundInt(o.Y), prvPos.Z + M.RoundInt(o.Z));
    }

    public static Quaternion RoadCurRot(Vector3Int prvPos, Vector3Int curPos)
    {
        var d = curPos - prvPos;
        return Euler.LookRotation(new Vector3(d.X, 0f, d.Z));
    }

    public static Vector3Int RoadDatasPos(List<RoadData> datas, int i) => i < 0 ? new Vector3Int(0, 0, i) : datas[i].pos;

    public static List<RoadData> RoadDirs2Datas(List<RoadDir> dirs)
    {
        var datas = new List<RoadData>(dirs.Count);
        for (int k = 0; k < dirs.Count; k++)
            AddRoadCell(datas, k == 0 ? RoadDir.F : dirs[k - 1], dirs[k]);
        return datas;
    }

    // staF straight cells, a searched stretch of n − staF − endF cells, then endF straight
    // cells. A failed search leaves only the straight cells.
    public static List<RoadData> RoadCreateDatas(int n, int staF, int endF)
    {
        var datas = new List<RoadData>();
        for (int k = 0; k < staF; k++) AddRoadCell(datas, RoadDir.F, RoadDir.F);
        bool isDone = false;
        RoadCreateData(RoadDir.F, RoadDir.F, RoadDatasPos(datas, datas.Count - 2), RoadDatasPos(datas, datas.Count - 1),
            0, n - staF - endF, datas, ref isDone);
        for (int k = 0; k < endF; k++)
            AddRoadCell(datas, datas.Count > 0 ? datas[^1].dir : RoadDir.F, RoadDir.F);
        return datas;
    }

    // One search step: lay a cell in direction curDir if it and two straight cells after it
    // are free, then try the nine directions from it in random order, and so on until len
    // cells are laid; a cell none of whose directions leads to a full road is taken back.
    // The search keeps its own stack, so a long road cannot overflow the call stack.
    public static void RoadCreateData(RoadDir prvDir, RoadDir curDir, Vector3Int prvPrvPos, Vector3Int prvPos,
        int iLen, int len, List<RoadData> datas, ref bool isDone)
    {
        if (isDone) return;
        long budget = RoadSearchBudget;
        var stack = new Stack<RoadStep>();
        if (!RoadTry(prvDir, curDir, prvPrvPos, prvPos, iLen, len, datas, stack, ref isDone, ref budget)) return;
        while (stack.Count > 0 && !isDone && budget > 0)
        {
            var top = stack.Peek();
            if (top.next == top.dirs.Count)
            {
                stack.Pop();
                datas.RemoveAt(datas.Count - 1);
                continue;
            }
            var c = top.dirs[top.next++];
            RoadTry(top.dir, c, top.prvPos, top.curPos, iLen + stack.Count, len, datas, stack, ref isDone, ref budget);
        }
    }

    // Lays one cell and opens its nine choices; false when the length is reached or the cell
    // does not fit.
    static bool RoadTry(RoadDir prvDir, RoadDir curDir, Vector3Int prvPrvPos, Vector3Int prvPos, int iLen, int len,
        List<RoadData> datas, Stack<RoadStep> stack, ref bool isDone, ref long budget)
    {
        if (iLen >= len)
        {
            isDone = true;
            return false;
        }
        budget -= datas.Count + 1;
        if (RoadIsOverlap(prvDir, prvPrvPos, prvPos, new List<RoadDir> { curDir, RoadDir.F, RoadDir.F }, datas)) return false;
        var curPos = RoadCurPos(prvDir, prvPrvPos, prvPos);
        datas.Add(new RoadData(curDir, curPos, RoadCurRot(prvPos, curPos)));
        var dirs = new List<RoadDir>(EnumArr<RoadDir>());
        Shuffle(dirs);
        stack.Push(new RoadStep(curDir, prvPos, curPos, dirs));
        return true;
    }

    // A laid cell of the search and how many of its shuffled directions were tried.
    sealed class RoadStep(RoadDir dir, Vector3Int prvPos, Vector3Int curPos, List<RoadDir> dirs)
    {
        public readonly RoadDir dir = dir;
        public readonly Vector3Int prvPos = prvPos, curPos = curPos;
        public readonly List<RoadDir> dirs = dirs;
        public int next;
    }

    // Whether the cells that dirs would lay after prvPos hit an existing cell, or lack the
    // head room a ramp needs above or below.
    public static bool RoadIsOverlap(RoadDir prvDir, Vector3Int prvPrvPos, Vector3Int prvPos, List<RoadDir> dirs, List<RoadData> datas)
    {
        var q = new Vector3Int[dirs.Count];
        RoadDir dir = prvDir;
        Vector3Int before = prvPrvPos, last = prvPos;
        for (int i = 0; i < dirs.Count; i++)
        {
            q[i] = RoadCurPos(dir, before, last);
            dir = dirs[i];
            before = last;
            last = q[i];
        }
        var up = new Vector3Int(0, 1, 0);
        var up2 = new Vector3Int(0, 2, 0);
        foreach (var e in datas)
            for (int i = 0; i < q.Length; i++)
            {
                var p = q[i];
                if (e.pos == p) return true;
                bool hit = RoadGroup(dirs[i]) switch
                {
                    1 => e.pos == p + up || (e.pos == p + up2 && RoadGroup(e.dir) == -1),
                    -1 => e.pos == p - up || (e.pos == p - up2 && RoadGroup(e.dir) == 1),
                    _ => (e.pos == p + up && RoadGroup(e.dir) == -1) || (e.pos == p - up && RoadGroup(e.dir) == 1),
                };
                if (hit) return true;
            }
        return false;
    }

    // Appends the cells for dirs and hands back the last direction, the cell before the last
    // and the last cell (the starting values when dirs is empty).
    public static void RoadAddDatas(RoadDir prvDir, Vector3Int prvPrvPos, Vector3Int prvPos, List<RoadDir> dirs, List<RoadData> datas,
        ref RoadDir refCurDir, ref Vector3Int refPrvPos, ref Vector3Int refCurPos)
    {
        RoadDir dir = prvDir;
        Vector3Int before = prvPrvPos, last = prvPos;
        foreach (var d in dirs)
        {
            var cur = RoadCurPos(dir, before, last);
            datas.Add(new RoadData(d, cur, RoadCurRot(last, cur)));
            dir = d;
            before = last;
            last = cur;
        }
        refCurDir = dir;
        refPrvPos = before;
        refCurPos = last;
    }

    // −1 for the down directions, 0 for level, 1 for up.
    static int RoadGroup(RoadDir d) => (int)d / 3 - 1;

    static void AddRoadCell(List<RoadData> datas, RoadDir prvDir, RoadDir dir)
    {
        int k = datas.Count;
        var prv = RoadDatasPos(datas, k - 1);
        var pos = RoadCurPos(prvDir, RoadDatasPos(datas, k - 2), prv);
        datas.Add(new RoadData(dir, pos, RoadCurRot(prv, pos)));
    }
}
