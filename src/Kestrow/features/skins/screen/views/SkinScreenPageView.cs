using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>A page of the skin screen: the column of headings and rows it scrolls, and the sideways drags that turn the page.</summary>
public sealed class SkinScreenPageView : SceneComponent
{
    public Transform? Viewport;
    public VerticalLayoutGroup? VerticalLayoutGroup;

    public event Action<bool>? OnScroll;

    public void Scroll(bool forward) => OnScroll?.Invoke(forward);
}
