using Kestrow.Monetization.Ads.Model;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>
/// The e-mail and advertising-id form shared by the data requests. The advertising id is the platform's; a desktop
/// has none, so the attribution's advertising id (the id the partners hold the player's data under) stands in once
/// known. The send button is enabled only while the form is complete.
/// </summary>
public abstract class GdprDataRequestPopup : ModalUiPopup, IModalDelegate
{
    public Platform.UI.InputField? EmailInputLabel;
    public Platform.UI.InputField? AdvertisingIdLabel;
    public UiButton? SendRequestButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        CheckSendButton();
        if (!AdvertisingIdentifier.RequestAdvertisingIdentifierAsync(OnAdvertisingIdentifier))
            OnAdvertisingIdentifier(contexts.app.AdIdOrDefault(string.Empty), false, null);
    }

    public virtual void AddListeners()
    {
        if (EmailInputLabel is not null) EmailInputLabel.ValueChanged += OnTextChanged;
        if (AdvertisingIdLabel is not null) AdvertisingIdLabel.ValueChanged += OnTextChanged;
        SendRequestButton?.AddClickListener(Send);
    }

    public virtual void RemoveListeners()
    {
        if (EmailInputLabel is not null) EmailInputLabel.ValueChanged -= OnTextChanged;
        if (AdvertisingIdLabel is not null) AdvertisingIdLabel.ValueChanged -= OnTextChanged;
        SendRequestButton?.RemoveAllClickListeners();
    }

    protected string Email => EmailInputLabel?.Text ?? string.Empty;

    protected string AdvertisingId => AdvertisingIdLabel?.Text ?? string.Empty;

    /// <summary>Whether the form may be sent.</summary>
    protected virtual bool IsComplete() => Email.Length > 0 && AdvertisingId.Length > 0;

    protected abstract void Send(UiButtonBase button);

    protected void CheckSendButton()
    {
        if (SendRequestButton is not null) SendRequestButton.UiElement.IsEnabled = IsComplete();
    }

    private void OnTextChanged(string text) => CheckSendButton();

    private void OnAdvertisingIdentifier(string advertisingId, bool trackingEnabled, string? errorMsg)
    {
        if (AdvertisingIdLabel is not null && !string.IsNullOrEmpty(advertisingId)) AdvertisingIdLabel.Text = advertisingId;
        CheckSendButton();
    }
}
