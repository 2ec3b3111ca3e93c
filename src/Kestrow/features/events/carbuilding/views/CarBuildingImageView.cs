/*
 * Turns a pointer drag into CarBuildingDragging on the game context, which exists from the first
 * move of a drag until its end.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Events.CarBuilding.Views;

/// <summary>The surface over the car model: a horizontal drag turns the model.</summary>
public sealed class CarBuildingImageView : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool _dragging;
    private Vector2 _dragStart;

    private static GameContext Game => Contexts.sharedInstance.game;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _dragStart = eventData.Position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        // The value is the whole distance from the drag's start, not the step since the last
        // event: from X 100 to 130 gives 30.
        if (_dragging) Game.ReplaceCarBuildingDragging(eventData.Position.X - _dragStart.X);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (Game.hasCarBuildingDragging) Game.RemoveCarBuildingDragging();
    }
}
