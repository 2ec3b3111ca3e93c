using Kestrow.Core.Numbers;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Iap.Model;

namespace Kestrow.Monetization.NoAds.Model;

/// <summary>
/// When the no-ads product is offered: the HUD button, the banner inside the level-complete popup and the prompt
/// after a level. Banner and prompt share one level rule (the level just completed lies on the configured interval
/// sequence); every offer needs ads not to be disabled already.
/// </summary>
public static class NoAdsService
{
    public const string InformativePopupName = "NoAdsIAPInformativePopup";

    /// <summary>The no-ads product of the catalogue; none when the catalogue sells none.</summary>
    public static NoAdsScriptableIapProduct? Product(Contexts contexts) =>
        contexts.config.hasAppConfig ? contexts.config.app.ScriptableProducts.OfType<NoAdsScriptableIapProduct>().FirstOrDefault() : null;

    public static bool CanShowButtonInMainUi()
    {
        var contexts = Contexts.sharedInstance;
        var config = contexts.config.app;
        if (config.NoAdsHudButtonHide && contexts.app.hasTotalSessions && contexts.app.totalSessions.Value > 2) return false;
        return !contexts.app.areAdsDisabled;
    }

    public static bool HasBannerInLevelComplete()
    {
        var contexts = Contexts.sharedInstance;
        return LevelQualifies(contexts) && contexts.config.app.NoAdsBanner && !contexts.app.areAdsDisabled;
    }

    public static bool CanShowNoAdsPopupOnLevelCompletePopup()
    {
        var contexts = Contexts.sharedInstance;
        return LevelQualifies(contexts) && contexts.config.app.NoAdsPromptPopup && !contexts.app.areAdsDisabled;
    }

    /// <summary>The number of the level just completed is on the sequence from the minimum level in steps of the interval.</summary>
    private static bool LevelQualifies(Contexts contexts) =>
        (LevelService.CompletedLevels + 1).IsInIntervalSequence(contexts.config.app.NoAdsMinLevel, contexts.config.app.NoAdsLevelInterval);
}
