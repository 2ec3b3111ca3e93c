/*
 * Puts the product name into the header on linking, then turns a click on one of the three buttons
 * into an answer. Answer reports it to analytics, closes the screen and hands the result to the
 * callback kept in the entity's consentAlertPrePopup component.
 */
using Kestrow.Services.Analytics;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>The game's own screen before the permission prompt: allow, deny or later.</summary>
public sealed class ConsentAlertPrePopupView : ModalUiScreen, IModalDelegate
{
    public UiButtonBase? AllowButton;
    public UiButtonBase? DenyButton;
    public UiButtonBase? LaterButton;
    public UiLabel? GameName;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (GameName is not null) GameName.Text = GdprScreens.WithProductName(ConsentAlertTexts.Header);
    }

    public void AddListeners()
    {
        AllowButton?.AddClickListener(_ => Answer(ConsentAlertPrePopupResult.Allow));
        DenyButton?.AddClickListener(_ => Answer(ConsentAlertPrePopupResult.Deny));
        LaterButton?.AddClickListener(_ => Answer(ConsentAlertPrePopupResult.Later));
    }

    public void RemoveListeners()
    {
        AllowButton?.RemoveAllClickListeners();
        DenyButton?.RemoveAllClickListeners();
        LaterButton?.RemoveAllClickListeners();
    }

    private void Answer(ConsentAlertPrePopupResult result)
    {
        // Without a linked entity that carries the component a click does nothing: no event, no
        // close, no callback.
        if (_linkedEntity is not { hasConsentAlertPrePopup: true } entity) return;
        // Both values are read out before Close, so the callback below does not depend on the
        // component outliving the screen.
        var (trigger, onComplete) = (entity.consentAlertPrePopup.Trigger, entity.consentAlertPrePopup.OnComplete);
        var tracking = Tracking.Instance;
        switch (result)
        {
            case ConsentAlertPrePopupResult.Allow:
                tracking?.TrackPreConsentAlertOk(trigger);
                break;
            case ConsentAlertPrePopupResult.Deny:
                tracking?.TrackPreConsentAlertCancel(trigger);
                break;
            // Later lands here, as would any value added to the enum without a case of its own.
            default:
                tracking?.TrackPreConsentAlertLater(trigger);
                break;
        }
        GdprScreens.Close(entity);
        // Comes after Close, so whatever the callback opens follows the request to close this
        // screen.
        onComplete?.Invoke(result);
    }
}
