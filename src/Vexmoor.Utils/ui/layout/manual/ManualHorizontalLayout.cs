/*
 * Places child rectangles in a row whenever Refresh is called, using each child's own width.
 * Refresh collects the children, has the shared calculator turn their widths into centres, and
 * writes these back by index. Changing a field or a width has no effect on positions until the
 * next Refresh.
 */
using System.Numerics;
using Platform.UI;

namespace Vexmoor.Utils.Layout.Manual;

public sealed class ManualHorizontalLayout : ManualLayout
{
    public ManualLayoutHorizontalAlignment _alignment = ManualLayoutHorizontalAlignment.Center;
    public float _distanceBetweenElements = 100f;
    public float _margins;
    public bool _ignoreDisabledChilds;

    /// <summary>
    /// Stays 0 until the first Refresh, and then includes both margins; with no children it is
    /// twice the margin.
    /// </summary>
    public float TotalSize { get; private set; }

    public override void Refresh()
    {
        var children = LaidOutChildren(_ignoreDisabledChilds);
        var positions = CalculateAnchoredPositions(children);
        // Positions match children by index, because both come from the same list in the same
        // order.
        for (var i = 0; i < children.Count; i++) children[i].AnchoredPosition = positions[i];
    }

    /// <summary>Where each child goes, in child order, along x; a child without a layout element takes no width. Keeps the row's total size.</summary>
    private Vector2[] CalculateAnchoredPositions(IReadOnlyList<RectTransform> children)
    {
        var sizes = children.Select(c => c.SceneObject.GetComponent<ManualHorizontalLayoutElement>()?.Size ?? 0f).ToList();
        var result = ManualLayoutWithItemSizeCalculator.Calculate(new(0, sizes, _distanceBetweenElements, _margins, _alignment.ToGenericLayoutAlignment()));
        TotalSize = result.TotalSize;
        return result.Positions.Select(x => new Vector2(x, 0)).ToArray();
    }
}
