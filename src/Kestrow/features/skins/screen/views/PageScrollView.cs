using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>Turns a sideways drag across a skin page into a page turn.</summary>
public sealed class PageScrollView : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float MinDistance = 120;

    public SkinScreenPageView? Page;
    private Vector2 _start;

    public void OnBeginDrag(PointerEventData eventData) => _start = eventData.Position;

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var delta = eventData.Position - _start;
        if (MathF.Abs(delta.X) >= MinDistance && MathF.Abs(delta.X) > MathF.Abs(delta.Y) * 1.5f) Page?.Scroll(delta.X < 0);
    }
}
