using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle, in canvas units with y pointing up.
/// The anchors are fractions of the parent's rectangle; with both anchors equal the object has a fixed size
/// (<see cref="SizeDelta"/>), with them apart it stretches and <see cref="SizeDelta"/> is added to the span.
/// <see cref="AnchoredPosition"/> moves the pivot from the anchor point (the anchors' span at the pivot's fractions).
/// The object's <see cref="Transform.LocalScale"/> (x, y) scales it and its children about the pivot;
/// its z angle turns what it and its children draw about the pivot (layout and hit tests stay upright), and z is
/// ignored. The results are written by the layout pass of <see cref="UiModule"/>.
/// </summary>
public sealed class RectTransform : SceneComponent
{
    protected internal override bool HearsActivation => false;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;

    private bool _notedMoved;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Layout);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetPlacement(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetPlacement(ref _anchorMax, value);
    }

    /// <summary>The point the object is placed and scaled by, as fractions of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetPlacement(ref _pivot, value);
    }

    /// <summary>Size beyond the anchors' span (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetPlacement(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => SetPlacement(ref _anchoredPosition, value);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + SizeDelta * Pivot;
        }
    }

    /// <summary>The rectangle relative to the pivot, unscaled, in canvas units (from the last layout).</summary>
    public RectF Rect { get; private set; }

    /// <summary>The rectangle on screen in pixels, origin bottom-left, scale applied (from the last layout).</summary>
    public RectF ScreenRect { get; private set; }

    /// <summary>Canvas units to screen pixels for this object's own content, canvas scale and every ancestor's scale included.</summary>
    public Vector2 ScreenScale { get; private set; } = Vector2.One;

    /// <summary>Maps this object's content space (its children's) to the screen, from the last layout.</summary>
    internal ScreenMapping Mapping { get; private set; }

    /// <summary>Takes the note of <see cref="NoteMoved"/> off, once the layout has read it.</summary>
    internal void ClearMovedNote() => _notedMoved = false;

    internal override void OnObjectPlacementChanged() => NoteMoved();

    /// <summary>Where the last whole pass recorded this object's turn: an index into the canvas's turns, or -1 when it is not turned.</summary>
    internal int TurnIndex { get; set; } = -1;

    /// <summary>The canvas whose turns hold <see cref="TurnIndex"/>.</summary>
    internal Canvas? TurnCanvas { get; set; }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>A fixed size at one anchor point of the parent, pivot on the same point.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>A screen point (pixels, origin bottom-left) in the rectangle's own units relative to the pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var pivot = ScreenRect.PointAt(Pivot);
        return new Vector2(
            ScreenScale.X == 0 ? 0 : (screenPoint.X - pivot.X) / ScreenScale.X,
            ScreenScale.Y == 0 ? 0 : (screenPoint.Y - pivot.Y) / ScreenScale.Y);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    private void SetPlacement(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        if (!IsDestroyed) SceneObject.Index?.RectPlaced(this);
        NoteMoved();
    }

    /// <summary>Tells the scene's index once, until the layout reads it, that this rectangle moved (its subtree alone needs a new layout).</summary>
    private void NoteMoved()
    {
        if (_notedMoved || IsDestroyed || SceneObject.Index is not { } index) return;
        _notedMoved = true;
        index.NoteMoved(this);
    }

    /// <summary>
    /// Lays this rectangle out in its parent's content space and returns the mapping of its own content space
    /// (origin at the parent's content origin) to the screen.
    /// </summary>
    internal ScreenMapping Layout(RectF parentRect, ScreenMapping parent)
    {
        var anchorMin = parentRect.PointAt(AnchorMin);
        var anchorMax = parentRect.PointAt(AnchorMax);
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
        var local = new RectF(pivotPoint.X - size.X * Pivot.X, pivotPoint.Y - size.Y * Pivot.Y, size.X, size.Y);

        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var own = parent.ScaledAbout(pivotPoint, scale);
        Rect = new RectF(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        ScreenRect = own.Map(local);
        ScreenScale = own.Scale;
        LaidOutRect = local;
        Mapping = own;
        return own;
    }

    /// <summary>Sets the results directly, for the canvas root which the canvas itself sizes.</summary>
    internal void SetLayout(RectF local, ScreenMapping mapping)
    {
        Rect = new RectF(-local.Width * Pivot.X, -local.Height * Pivot.Y, local.Width, local.Height);
        ScreenRect = mapping.Map(local);
        ScreenScale = mapping.Scale;
        LaidOutRect = local;
        Mapping = mapping;
    }

    /// <summary>The rectangle in its parent's content space; children lay out inside it.</summary>
    internal RectF LaidOutRect { get; private set; }
}
