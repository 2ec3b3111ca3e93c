using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A scroll view: its object is the viewport (give it a graphic so it catches the pointer, and a
/// <see cref="RectMask"/> to clip), <see cref="Content"/> the moving child. Dragging or the mouse wheel moves the
/// content's anchored position along the allowed axes, kept so the content never leaves a gap inside the viewport
/// while it is larger than it. Content anchored and pivoted at its top (vertical) or left (horizontal) edge
/// starts at the beginning.
/// </summary>
public sealed class ScrollRect : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 80;

    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>Scrolled distance from the start: x to the left, y upward, in canvas units.</summary>
    public Vector2 ScrollOffset { get; private set; }

    protected internal override void OnAdded() => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>Moves the content by <paramref name="delta"/> canvas units (y up), within bounds.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content is null) return;
        var limit = Limit();
        var wanted = ScrollOffset + new Vector2(Horizontal ? -delta.X : 0, Vertical ? delta.Y : 0);
        MoveTo(Vector2.Clamp(wanted, Vector2.Zero, limit));
    }

    private void MoveTo(Vector2 offset)
    {
        Content!.AnchoredPosition += new Vector2(-(offset.X - ScrollOffset.X), offset.Y - ScrollOffset.Y);
        ScrollOffset = offset;
    }

    /// <summary>Back to the start.</summary>
    public void ScrollToStart() => ScrollBy(new Vector2(ScrollOffset.X, -ScrollOffset.Y));

    /// <summary>
    /// The scroll position as fractions of how far the content reaches past the viewport (from the last layout):
    /// x 0 at the left edge and 1 at the right, y 0 at the bottom and 1 at the top. An axis with nothing to scroll
    /// reads 0 horizontally and 1 vertically. Setting it moves the content on both axes.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return new Vector2(0, 1);
            var limit = Limit();
            return new Vector2(limit.X > 0 ? ScrollOffset.X / limit.X : 0, limit.Y > 0 ? 1 - ScrollOffset.Y / limit.Y : 1);
        }
        set
        {
            if (Content is null) return;
            var limit = Limit();
            MoveTo(new Vector2(Math.Clamp(value.X, 0, 1) * limit.X, (1 - Math.Clamp(value.Y, 0, 1)) * limit.Y));
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) { }

    /// <summary>While false the pointer's drags do not move the content (a cancelled drag); the wheel still does.</summary>
    public bool AcceptsDrag { get; set; } = true;

    /// <summary>While false neither drags nor the wheel move the content; code still scrolls it.</summary>
    public bool Enabled { get; set; } = true;

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (Enabled && AcceptsDrag) ScrollBy(ToCanvas(eventData.Delta));
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) { }

    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        if (Enabled) ScrollBy(new Vector2(0, -eventData.ScrollDelta * WheelStep));
    }

    /// <summary>How far the content reaches past the viewport on each axis, from the last layout.</summary>
    private Vector2 Limit()
    {
        var viewport = RectTransform.Rect.Size;
        var content = Content!.Rect.Size;
        return Vector2.Max(Vector2.Zero, content - viewport);
    }

    private Vector2 ToCanvas(Vector2 screenDelta)
    {
        var scale = RectTransform.ScreenScale;
        return new Vector2(scale.X == 0 ? 0 : screenDelta.X / scale.X, scale.Y == 0 ? 0 : screenDelta.Y / scale.Y);
    }
}
