using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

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
