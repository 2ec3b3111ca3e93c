using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// Turns a quick sideways drag on a skin page into one page turn, and leaves a vertical drag to the page's scroll.
/// The first move of a drag decides: a vertical one keeps the page scrolling and never turns it; a sideways one stops
/// the vertical scroll for the rest of the drag. The page turns when one drag step (between two drag events) moves
/// more than <see cref="StepThreshold"/> sideways, at most once a drag.
/// </summary>
public sealed class PageScrollView : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float StepThreshold = 20;

    public SkinScreenPageView? Page;
    public ScrollRect? Scroll;

    private bool _isDragging;
    private Vector2 _currentDrag;
    private bool _horizontalDisabled;
    private bool _didJustStart;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _isDragging = true;
        _didJustStart = true;
        _currentDrag = eventData.Position;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _isDragging = false;
        _horizontalDisabled = false;
        if (Scroll is not null) Scroll.Vertical = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isDragging) return;
        if (_didJustStart)
        {
            var d = _currentDrag - eventData.Position;
            if (d != Vector2.Zero)
            {
                if (MathF.Abs(d.X) < MathF.Abs(d.Y)) _horizontalDisabled = true;
                else if (Scroll is not null) Scroll.Vertical = false;
                _didJustStart = false;
            }
        }
        if (_horizontalDisabled) return;
        var dx = _currentDrag.X - eventData.Position.X;
        if (dx > StepThreshold || dx < -StepThreshold)
        {
            // The finger moved left: the next page.
            Page?.Scroll(dx > 0);
            _isDragging = false;
        }
        _currentDrag = eventData.Position;
    }
}
