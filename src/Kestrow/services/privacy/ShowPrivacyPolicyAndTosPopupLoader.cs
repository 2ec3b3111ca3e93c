using Kestrow.App;

namespace Kestrow.Services.Privacy;

// The start-up privacy popups. Each decides whether its popup is due and, when it is, opens it as an app popup
// bound to a completion handle and hands back the handle's task: start-up waits until the player answered.

public static class ShowPrivacyPolicyAndTosPopupLoader
{
    /// <summary>
    /// True once the new-policy popup was shown and accepted; false at once when it is not due. A start date that
    /// does not parse counts as begun: a player without a valid acceptance always accepts before playing.
    /// </summary>
    public static async Task<bool> Start(Contexts contexts, bool requiresConsent)
    {
        var started = !PrivacyDates.TryParse(contexts.config.app.MigrationPeriodStart, out var start)
                      || TimeService.Instance.UtcNow.Ticks >= start.Ticks;
        if (!requiresConsent || !started) return false;
        await GdprPopupLoader.Open(contexts, GdprScreens.Catalog(contexts).NewPolicyAgreementPopupRef);
        return true;
    }
}
