using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>
/// The window onto a long result table: dragging moves the rows up and down, and each time the
/// screen opens the table is condensed to the podium and the player's neighbourhood. The table's view is
/// <see cref="content"/>, pinned to the window's top; only its shown rows count.
/// </summary>
public sealed class TableScroll : Selectable
{
    /// <summary>The table's view, whose direct children are the rows.</summary>
    public RectTransform? content;

    /// <summary>Height of one row, canvas units.</summary>
    public float rowHeight = 84f;

    bool _focusPending;
    float _grabY, _grabOffset;

    /// <summary>How far the rows are moved up, canvas units.</summary>
    public float Offset => content?.AnchoredPosition.Y ?? 0f;

    /// <inheritdoc/>
    protected override void OnEnable() => _focusPending = true;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (!_focusPending || content is null) return;
        // The result screen fills its table right after it opens, so the rows are known by now:
        // they are condensed to the podium and the rows around the player's own.
        _focusPending = false;
        var records = LeaderBoardData.GetDatas();
        LeaderBoardData.Sort(records);
        int row = LeaderBoardData.PlayerIdx(records);
        ResultRows.ShowFinishTimes(content.Transform, records, ResultTable.ScoreChild);
        if (row >= 0)
        {
            // The window closes up around the rows left, so no empty panel hangs below them.
            float used = ResultRows.Condense(content.Transform, row, rowHeight) + 16f;
            var window = RectTransform;
            if (window is not null && used < window.SizeDelta.Y)
            {
                window.SizeDelta = new Vector2(window.SizeDelta.X, used);
                FollowWithCard(window);
            }
        }
        ScrollTo(0f);
    }

    // The finish-time card under the table moves up with the table's bottom, which leaves the
    // win or loss banner room below it.
    static void FollowWithCard(RectTransform window)
    {
        var card = window.Transform.Parent?.Find(CardName)?.SceneObject.GetComponent<RectTransform>();
        if (card is null) return;
        card.AnchoredPosition = new Vector2(card.AnchoredPosition.X, window.AnchoredPosition.Y - window.SizeDelta.Y - CardGap);
    }

    const string CardName = "FinishTimes";
    const float CardGap = 20f;

    /// <summary>Moves the rows so that <paramref name="offset"/> canvas units of them are above the window, within the shown rows.</summary>
    public void ScrollTo(float offset)
    {
        if (content is null) return;
        float view = RectTransform?.Size.Y ?? 0f;
        float max = MathF.Max(0f, ShownRows() * rowHeight - view);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(offset, 0f, max));
    }

    /// <inheritdoc/>
    protected override void OnPointerDown(Vector2 screenPoint)
    {
        _grabY = screenPoint.Y;
        _grabOffset = Offset;
    }

    /// <inheritdoc/>
    protected override void OnDrag(Vector2 screenPoint) => ScrollTo(_grabOffset + (screenPoint.Y - _grabY) / PixelsPerUnit());

    float PixelsPerUnit()
    {
        var rect = RectTransform;
        if (rect is null) return 1f;
        float units = rect.Size.Y;
        return units > 0f ? MathF.Max(1e-3f, rect.ScreenRect.Height / units) : 1f;
    }

    int ShownRows()
    {
        if (content is null) return 0;
        int shown = 0;
        var t = content.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.ActiveSelf) shown++;
        return shown;
    }
}
