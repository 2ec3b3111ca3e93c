/*
 * Keeps the ad switch in two places, the running app's context and the backend's user data, and
 * has granting and resetting write both so that they agree.
 */
using Kestrow.Monetization.Ads.State.UserData.Model;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>Switches ads off for good.</summary>
public sealed class NoAdsScriptableIapProduct : ScriptableIapProduct
{
    public const string SuccessMessageKey = Localization.KeyNoAdsIapSuccess;

    public override string SuccessMessage
    {
        // Looked up on each read; until a localization exists, the key itself is returned.
        get => Contexts.sharedInstance.app.hasLocalization ? Contexts.sharedInstance.app.localization.value[SuccessMessageKey] : SuccessMessageKey;
        // Assignments are ignored, so the text cannot be overridden.
        set { }
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        contexts.app.areAdsDisabled = true;
        // Without user data, only the context flag changes.
        backendService.GetUserData()?.SetInt(AdsUserDataKeys.AreAdsDisabled, 1);
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
        contexts.app.areAdsDisabled = false;
        backendService.GetUserData()?.SetInt(AdsUserDataKeys.AreAdsDisabled, 0);
    }
}
