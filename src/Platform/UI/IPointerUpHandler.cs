
/*
 * Hands a component the pointer's event data on pointer up.
 */
namespace Platform.UI;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
