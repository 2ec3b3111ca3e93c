using Kestrow.Views.Ui;

namespace Kestrow.Services.Networking;

/// <summary>The no-internet popup of the asset prewarm: its OK button answers the waiting prewarm with true and closes it.</summary>
public sealed class NoInternetPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "NoInternetPopup";

    public UiButton? OkButton;

    public void AddListeners() => OkButton?.AddClickListener(Ok);

    public void RemoveListeners() => OkButton?.RemoveAllClickListeners();

    private void Ok(UiButtonBase button)
    {
        if (_linkedEntity is { isEnabled: true, hasAsyncCanvasView: true } entity) entity.asyncCanvasView.Value.TrySetResult(true);
        Close();
    }

    /// <summary>Closes the popup: its entity is destroyed.</summary>
    public void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
