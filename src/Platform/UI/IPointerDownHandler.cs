
/*
 * Implemented by whatever wants the pointer's event data on a press.
 */
namespace Platform.UI;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
