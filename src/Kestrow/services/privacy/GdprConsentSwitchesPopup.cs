using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>
/// The advertising and analytics rows shared by the consent popup and the opt-out popup: each row toggles its switch,
/// its details button opens the partners page. The completion handle is the one start-up gave, or none.
/// </summary>
public abstract class GdprConsentSwitchesPopup : PrivacyFlowPopup, IModalDelegate
{
    public UiButtonBase? AdvertisingButton;
    public UiSwitch? AdvertisingSwitch;
    public UiButtonBase? AdvertisingDetailsButton;
    public UiButtonBase? AnalyticsButton;
    public UiSwitch? AnalyticsSwitch;
    public UiButtonBase? AnalyticsDetailsButton;

    public virtual void AddListeners()
    {
        AdvertisingButton?.AddClickListener(_ => AdvertisingSwitch?.SetIsToggled(!AdvertisingSwitch.IsToggled, true));
        AnalyticsButton?.AddClickListener(_ => AnalyticsSwitch?.SetIsToggled(!AnalyticsSwitch.IsToggled, true));
        AdvertisingDetailsButton?.AddClickListener(_ => OpenChild(c => c.GdprAdvertisingPartnersPopupRef));
        AnalyticsDetailsButton?.AddClickListener(_ => OpenChild(c => c.GdprAnalyticsPartnersPopupRef));
    }

    public virtual void RemoveListeners()
    {
        foreach (var button in new[] { AdvertisingButton, AnalyticsButton, AdvertisingDetailsButton, AnalyticsDetailsButton })
            button?.RemoveAllClickListeners();
        AdvertisingSwitch?.RemoveAllToggleListeners();
        AnalyticsSwitch?.RemoveAllToggleListeners();
    }

    protected void OpenChild(Func<GdprAddressableAssetsCatalog, AssetReference> reference)
    {
        if (_contexts is { } contexts) GdprScreens.OpenChild(contexts, reference(GdprScreens.Catalog(contexts)));
    }

    /// <summary>Stores the two switches as the advertising and analytics answers; true for each one that is on.</summary>
    protected (bool Advertising, bool Analytics) StoreSwitches(Contexts contexts)
    {
        var advertising = AdvertisingSwitch?.IsToggled == true;
        var analytics = AnalyticsSwitch?.IsToggled == true;
        contexts.app.ReplaceGdprAdvertising(GdprScreens.Status(advertising));
        contexts.app.ReplaceGdprAnalytics(GdprScreens.Status(analytics));
        return (advertising, analytics);
    }
}
