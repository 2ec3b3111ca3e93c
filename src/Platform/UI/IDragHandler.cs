
/*
 * Implemented by whatever wants the pointer's event data during a drag.
 */
namespace Platform.UI;

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
