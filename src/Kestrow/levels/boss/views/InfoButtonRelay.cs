using Kestrow.Levels.Boosters.Views;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Levels.Boss.Views;

/// <summary>Passes a press on the card's cover to its info button.</summary>
public sealed class InfoButtonRelay : SceneComponent, IPointerDownHandler
{
    public InfoButton? Target;

    public void OnPointerDown(PointerEventData eventData) => Target?.OnPointerDown(eventData);
}
