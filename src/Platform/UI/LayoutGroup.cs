using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Arranges the children in a column (<see cref="VerticalLayoutGroup"/>) or a row (<see cref="HorizontalLayoutGroup"/>).
/// A child's size along the group's axis is its <see cref="LayoutElement"/>'s preferred size, else its own
/// <see cref="RectTransform.SizeDelta"/>.
/// </summary>
public abstract class LayoutGroup : ChildLayoutGroup
{
    private float _spacing;
    private Vector2 _childAlignment = new(0, 1);
    private bool _stretchChildren;
    private bool _fitContent;

    /// <summary>Canvas units between neighbouring children.</summary>
    public float Spacing
    {
        get => _spacing;
        set => SetLayoutValue(ref _spacing, value);
    }

    /// <summary>Where children sit in free space, as fractions with y up: (0, 1) upper left, (0.5, 0.5) centre.</summary>
    public Vector2 ChildAlignment
    {
        get => _childAlignment;
        set => SetLayoutValue(ref _childAlignment, value);
    }

    /// <summary>Children span the whole free width (column) or height (row).</summary>
    public bool StretchChildren
    {
        get => _stretchChildren;
        set => SetLayoutValue(ref _stretchChildren, value);
    }

    /// <summary>The group's own size along its axis becomes that of its children, spacing and padding.</summary>
    public bool FitContent
    {
        get => _fitContent;
        set => SetLayoutValue(ref _fitContent, value);
    }

    protected abstract bool IsVertical { get; }

    /// <summary>Arranges the children now, in the rectangle of the last layout (after fitting the content).</summary>
    public override void Rebuild()
    {
        FitSelf();
        base.Rebuild();
    }

    /// <summary>The children's extent along the axis, with spacing and padding.</summary>
    public float ContentSize() => ContentSize(Arranged());

    private float ContentSize(List<RectTransform> children)
    {
        var total = 0f;
        foreach (var child in children) total += MainSize(child);
        total += Spacing * Math.Max(0, children.Count - 1);
        return total + (IsVertical ? Padding.Top + Padding.Bottom : Padding.Left + Padding.Right);
    }

    /// <summary>With <see cref="FitContent"/>, sizes the group to its content (nested fitting groups first).</summary>
    internal void FitSelf()
    {
        if (!Enabled || !FitContent) return;
        var children = Arranged();
        foreach (var child in children)
        {
            if (child.SceneObject.GetComponent<LayoutGroup>() is { IsDestroyed: false } inner) inner.FitSelf();
        }
        var size = RectTransform.SizeDelta;
        var content = ContentSize(children);
        RectTransform.SizeDelta = IsVertical ? size with { Y = content } : size with { X = content };
    }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        var free = size - new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        var content = ContentSize(children) - (IsVertical ? Padding.Top + Padding.Bottom : Padding.Left + Padding.Right);
        var along = IsVertical
            ? Padding.Top + MathF.Max(0, free.Y - content) * (1 - ChildAlignment.Y)
            : Padding.Left + MathF.Max(0, free.X - content) * ChildAlignment.X;
        foreach (var child in children)
        {
            var main = MainSize(child);
            var cross = StretchChildren ? (IsVertical ? free.X : free.Y) : (IsVertical ? child.SizeDelta.X : child.SizeDelta.Y);
            if (IsVertical)
            {
                var x = Padding.Left + MathF.Max(0, free.X - cross) * ChildAlignment.X;
                Place(child, new Vector2(cross, main), new Vector2(x, -along));
            }
            else
            {
                var y = Padding.Top + MathF.Max(0, free.Y - cross) * (1 - ChildAlignment.Y);
                Place(child, new Vector2(main, cross), new Vector2(along, -y));
            }
            along += main + Spacing;
        }
    }

    private float MainSize(RectTransform child)
    {
        var element = child.SceneObject.GetComponent<LayoutElement>();
        var preferred = IsVertical ? element?.PreferredHeight : element?.PreferredWidth;
        return preferred is >= 0 ? preferred.Value : IsVertical ? child.SizeDelta.Y : child.SizeDelta.X;
    }
}
