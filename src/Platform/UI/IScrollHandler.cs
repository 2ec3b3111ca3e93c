
namespace Platform.UI;

/// <summary>The mouse wheel turned over the object; <see cref="PointerEventData.ScrollDelta"/> says how far.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
