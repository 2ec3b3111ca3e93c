using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>Relays each click on its object to the parameterless callbacks of <see cref="OnPointerClicked"/>.</summary>
public sealed class OnPointerClickHandler : SceneComponent, IPointerClickHandler
{
    public event Action? OnPointerClicked;

    /// <summary>Where the last click was, in screen pixels with the origin bottom-left.</summary>
    public System.Numerics.Vector2 LastPosition { get; private set; }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        LastPosition = eventData.Position;
        OnPointerClicked?.Invoke();
    }
}
