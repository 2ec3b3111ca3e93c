
namespace Platform.UI;

/// <summary>The pressed pointer left the object, or was lifted over it (a touch leaves when it ends).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
