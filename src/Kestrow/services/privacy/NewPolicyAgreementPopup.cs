// The privacy screens. Popups opened at start-up carry a completion handle (the entity's AsyncCanvasView); a
// flow of several popups hands the same handle on, and exactly one step at its end completes it with true.

using Kestrow.App;
using Kestrow.UserData.Backend;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>A new privacy policy and terms to accept before playing on; the acceptance and its time are stored.</summary>
public sealed class NewPolicyAgreementPopup : PrivacyFlowPopup, IModalDelegate
{
    public UiButton? AcceptButton;

    /// <summary>Opens the policy the popup asks the player to read.</summary>
    public UiButtonBase? ReadButton;

    public void AddListeners()
    {
        AcceptButton?.AddClickListener(Accept);
        ReadButton?.AddClickListener(_ => { if (_contexts is { } contexts) PrivacyPolicyTextPopup.Open(contexts); });
    }

    public void RemoveListeners()
    {
        AcceptButton?.RemoveAllClickListeners();
        ReadButton?.RemoveAllClickListeners();
    }

    private void Accept(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        contexts.app.ReplacePrivacyPolicyAccepted(true);
        GamePreferences.Store.SetString(PrivacyPolicyAcceptanceLoader.TimeOfAcceptanceKey, PrivacyDates.Format(TimeService.Instance.UtcNow));
        GdprScreens.Close(_linkedEntity);
        Tcs?.TrySetResult(true);
    }
}
