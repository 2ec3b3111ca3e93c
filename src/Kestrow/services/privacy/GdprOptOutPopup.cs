using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>
/// The player's two consents with what each means, the data requests and the policy; reached from the consent
/// popup, the settings screen and the main menu. A saved change applies to the running session at once.
/// </summary>
public sealed class GdprOptOutPopup : GdprConsentSwitchesPopup
{
    public UiButton? AccessDataButton;
    public UiButton? DeleteDataButton;
    public UiLabel? AppPrivacyPolicyPart1;
    public UiLabel? AppPrivacyPolicyPart2;
    public UiButton? SaveButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var app = contexts.app;
        // A CCPA player who never chose counts as allowing; everyone else shows only an explicit yes as on.
        bool On(GdprStatus status) => app.isUserAffectedByCcpa ? status != GdprStatus.OptOut : status == GdprStatus.OptIn;
        AdvertisingSwitch?.SetIsToggled(On(GdprConsent.Advertising(app)), false);
        AnalyticsSwitch?.SetIsToggled(On(GdprConsent.Analytics(app)), false);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(view =>
        {
            if (AppPrivacyPolicyPart1 is not null) AppPrivacyPolicyPart1.Text = GdprTexts.AppPrivacyPolicyPart1;
            if (AppPrivacyPolicyPart2 is not null) AppPrivacyPolicyPart2.Text = GdprTexts.AppPrivacyPolicyPart2;
            onComplete?.Invoke(view);
        });
    }

    public override void AddListeners()
    {
        base.AddListeners();
        AccessDataButton?.AddClickListener(_ => OpenChild(c => c.GdprAccessDataPopupRef));
        DeleteDataButton?.AddClickListener(_ => OpenChild(c => c.GdprDeleteDataPopupRef));
        SaveButton?.AddClickListener(Save);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        foreach (var button in new[] { AccessDataButton, DeleteDataButton, SaveButton })
            button?.RemoveAllClickListeners();
    }

    private void Save(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var (advertising, analytics) = StoreSwitches(contexts);
        GdprScreens.Close(_linkedEntity);
        if (!advertising || !analytics)
        {
            GdprScreens.OpenNext(contexts, GdprScreens.Catalog(contexts).GdprOptOutConfirmationScreenRef, Tcs);
            return;
        }
        Tcs?.TrySetResult(true);
        contexts.app.CreateEntity().isGdprConsentUpdated = true;
    }
}
