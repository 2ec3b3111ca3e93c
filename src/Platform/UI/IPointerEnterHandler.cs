
namespace Platform.UI;

/// <summary>The pressed pointer came over the object (the first object up the hierarchy with the handler).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
