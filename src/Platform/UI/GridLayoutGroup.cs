using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Arranges the active children of its object in a grid of <see cref="ConstraintCount"/> columns, row by row from
/// the top-left corner inside <see cref="Padding"/>, each child given <see cref="CellSize"/> and the cells
/// <see cref="Spacing"/> apart. The layout pass of <see cref="UiModule"/> arranges it whenever it lays out its children.
/// </summary>
public sealed class GridLayoutGroup : SceneComponent
{
    private bool _enabled = true;
    private RectPadding _padding;
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private int _constraintCount = 1;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Layout);

    public bool Enabled
    {
        get => _enabled;
        set => SetLayoutValue(ref _enabled, value);
    }

    public RectPadding Padding
    {
        get => _padding;
        set => SetLayoutValue(ref _padding, value);
    }

    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetLayoutValue(ref _cellSize, value);
    }

    /// <summary>Canvas units between neighbouring cells, across (x) and down (y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => SetLayoutValue(ref _spacing, value);
    }

    /// <summary>The number of columns (at least one is used).</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => SetLayoutValue(ref _constraintCount, value);
    }

    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    protected internal override void OnAdded() => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>Places the children now.</summary>
    public void Rebuild() => Arrange();

    internal void Arrange()
    {
        if (!Enabled) return;
        var columns = Math.Max(1, ConstraintCount);
        var index = 0;
        foreach (var childTransform in Transform.Children)
        {
            var child = childTransform.SceneObject;
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<LayoutElement>() is { IgnoreLayout: true }) continue;
            if (child.GetComponent<RectTransform>() is not { } rect) continue;
            var (row, column) = Math.DivRem(index++, columns);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = new Vector2(Padding.Left + column * (CellSize.X + Spacing.X), -(Padding.Top + row * (CellSize.Y + Spacing.Y)));
        }
    }
}
