/*
 * Closes the refusal path that GdprOptOutPopup.Save opens: the answers are already in the app
 * context, so this screen only reads them. Both buttons close the screen, then either hand the
 * completion handle back or complete it.
 */
using Kestrow.Services.Analytics;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>Asks a player who refused a consent to confirm; Go back returns to the opt-out popup with the saved values.</summary>
public sealed class GdprOptOutConfirmationScreenView : ModalUiScreen, IModalDelegate
{
    public UiButton? GoBackButton;
    public UiButton? ConfirmButton;

    private TaskCompletionSource<bool>? _tcs;

    public void AddListeners()
    {
        // Null when the flow came from a menu; both buttons then work the same, with no task to
        // complete.
        _tcs = _linkedEntity is { } entity ? GdprScreens.Handle(entity) : null;
        GoBackButton?.AddClickListener(GoBack);
        ConfirmButton?.AddClickListener(Confirm);
    }

    public void RemoveListeners()
    {
        GoBackButton?.RemoveAllClickListeners();
        ConfirmButton?.RemoveAllClickListeners();
    }

    private void GoBack(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        GdprScreens.Close(_linkedEntity);
        GdprScreens.OpenNext(contexts, GdprScreens.Catalog(contexts).GdprOptOutPopupRef, _tcs);
    }

    private void Confirm(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var app = contexts.app;
        Tracking.Instance?.TrackGdprOptOut(GdprConsent.Allows(GdprConsent.Advertising(app)), GdprConsent.Allows(GdprConsent.Analytics(app)));
        GdprScreens.Close(_linkedEntity);
        _tcs?.TrySetResult(true);
        // Save raises this flag only when both consents are on, so after a refusal it has to be
        // raised here.
        app.CreateEntity().isGdprConsentUpdated = true;
    }
}
