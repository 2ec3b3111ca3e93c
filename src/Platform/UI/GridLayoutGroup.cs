using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Arranges the active children of its object in a grid of <see cref="ConstraintCount"/> columns, row by row from
/// the top-left corner inside <see cref="Padding"/>, each child given <see cref="CellSize"/> and the cells
/// <see cref="Spacing"/> apart. The layout pass of <see cref="UiModule"/> arranges it each frame.
/// </summary>
public sealed class GridLayoutGroup : SceneComponent
{
    public bool Enabled { get; set; } = true;

    public RectPadding Padding { get; set; }

    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Canvas units between neighbouring cells, across (x) and down (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The number of columns (at least one is used).</summary>
    public int ConstraintCount { get; set; } = 1;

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
