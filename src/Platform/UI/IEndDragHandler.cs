
/*
 * Implemented by whatever wants the pointer's event data when a drag ends.
 */
namespace Platform.UI;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
