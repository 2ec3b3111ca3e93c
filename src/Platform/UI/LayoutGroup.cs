using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>Space kept free inside a layout group's rectangle, in canvas units.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom)
{
    public static RectPadding All(float value) => new(value, value, value, value);
}

/// <summary>
/// A component that places the active children of its object inside its rectangle less <see cref="Padding"/>, in
/// sibling order from the top-left corner, leaving out those whose <see cref="LayoutElement"/> ignores the layout.
/// Each placed child gets point anchors and pivot at the top-left and its position and size written by the group,
/// so moving a child's anchors afterwards (with the group switched off) animates it from where the group put it.
/// The layout pass of <see cref="UiModule"/> arranges every enabled group before laying out its children, in every
/// pass that reaches them; <see cref="Rebuild"/> does it at once.
/// </summary>
public abstract class ChildLayoutGroup : SceneComponent, Platform.Scene.IBehaviour
{
    // Refilled by each pass instead of a new list, as a layout pass arranges every group it reaches.
    private readonly List<RectTransform> _arranged = new();
    private bool _enabled = true;
    private RectPadding _padding;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Layout);

    /// <summary>While false the group leaves its children where they are.</summary>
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

    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    protected internal override void OnAdded() => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>Arranges the children now, in the rectangle of the last layout.</summary>
    public virtual void Rebuild() => Arrange(RectTransform.Rect.Size);

    /// <summary>Places the children inside a rectangle of <paramref name="size"/>, when the group is enabled.</summary>
    internal void Arrange(Vector2 size)
    {
        if (Enabled) Arrange(Arranged(), size);
    }

    /// <summary>Places <paramref name="children"/> (those the group arranges) inside a rectangle of <paramref name="size"/>.</summary>
    protected abstract void Arrange(List<RectTransform> children, Vector2 size);

    /// <summary>Puts a child's top-left corner at <paramref name="position"/> from the group's and gives it <paramref name="size"/>.</summary>
    protected static void Place(RectTransform child, Vector2 size, Vector2 position)
    {
        child.AnchorMin = child.AnchorMax = child.Pivot = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = position;
    }

    /// <summary>The children the group places, in sibling order; the list is reused by the next call.</summary>
    protected List<RectTransform> Arranged()
    {
        var children = _arranged;
        children.Clear();
        foreach (var childTransform in Transform.Children)
        {
            var child = childTransform.SceneObject;
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            if (child.GetComponent<LayoutElement>() is { IgnoreLayout: true }) continue;
            if (child.GetComponent<RectTransform>() is { } rect) children.Add(rect);
        }
        return children;
    }
}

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

/// <summary>A column of children, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => true;
}

/// <summary>A row of children, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>What a child tells its layout group: a preferred size (negative: use its own size) or to leave it out.</summary>
public sealed class LayoutElement : SceneComponent
{
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;
    private bool _ignoreLayout;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Layout);

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => SetLayoutValue(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => SetLayoutValue(ref _preferredHeight, value);
    }

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => SetLayoutValue(ref _ignoreLayout, value);
    }
}
