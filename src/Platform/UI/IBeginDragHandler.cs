
/*
 * Implemented by whatever wants the pointer's event data when a drag begins.
 */
namespace Platform.UI;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
