using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Lays the rows under it from the top down in one column, or in two where it is wide enough (a
/// landscape window), and makes itself as tall as they need, so its scroll view knows how far to go.
/// </summary>
public sealed class RowGrid : Component
{
    public float RowHeight = 176f;
    public float RowGap = 16f;
    public float Padding = 10f;
    public float MinColumnWidth = 520f;

    private float _laidWidth = -1f;
    private int _laidRows = -1;

    public int Columns { get; private set; } = 1;

    protected override void OnEnable() => Lay();

    protected override void LateUpdate() => Lay();

    private void Lay()
    {
        if (Transform is not RectTransform content) return;
        float width = content.Rect.Width;
        if (width == _laidWidth && Transform.ChildCount == _laidRows) return;
        _laidWidth = width;
        _laidRows = Transform.ChildCount;
        Columns = width >= 2f * MinColumnWidth ? 2 : 1;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform row) continue;
            int column = i % Columns, line = i / Columns;
            row.AnchorMin = new Vector2((float)column / Columns, 1f);
            row.AnchorMax = new Vector2((float)(column + 1) / Columns, 1f);
            row.Pivot = new Vector2(0.5f, 1f);
            row.AnchoredPosition = new Vector2(0f, -Padding - line * RowHeight);
            row.SizeDelta = new Vector2(-2f * Padding - 8f, RowHeight - RowGap);
        }
        int lines = (Transform.ChildCount + Columns - 1) / Columns;
        content.SizeDelta = content.SizeDelta with { Y = lines * RowHeight + 2f * Padding - RowGap };
    }
}
