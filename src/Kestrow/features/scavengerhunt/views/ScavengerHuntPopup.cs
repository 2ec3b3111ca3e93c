using Kestrow.Views.Ui;

namespace ScavengerHunt.Views;

/// <summary>The one-popup tutorial: how to play, and a start button that closes it.</summary>
public class ScavengerHuntPopup : ModalUiPopup, IModalDelegate
{
    public UiButtonBase? StartButton;

    public void AddListeners() => StartButton?.AddClickListener(_ =>
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    });

    public void RemoveListeners() { }
}
