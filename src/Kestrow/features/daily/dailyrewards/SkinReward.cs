/*
 * Grants a calendar day's car skin, or a substitute once no coin skin is locked. The skin is
 * unlocked at once, while its selection waits for the skin screen to open.
 */
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views.Ui;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>The first locked coin car skin, shown on the skin screen; with none left, coins (or a ticket with the gumball machine).</summary>
public sealed class SkinReward : BaseRewardType
{
    public int FallbackAmount { get; set; }

    public override void Reward()
    {
        var contexts = Contexts.sharedInstance;
        // The lowest UnlockOrder wins; an empty list gives null and leads to the fallback below.
        var skin = SkinService.GetLockedSkins("Car", SkinUnlockType.Money).OrderBy(s => s.UnlockOrder).FirstOrDefault();
        if (skin is not null)
        {
            if (contexts.game.GetEntityWithSkinId(skin.Id) is { } entity) entity.isSkinUnlocked = true;
            DailyRewardsScreens.OpenSkinScreen(contexts);
            var delay = (contexts.config.hasThemeConfig ? contexts.config.theme.ScreenAnimationDuration : 0.3f) + 0.3f;
            // Without a theme the wait is 0.3 + 0.3 = 0.6 s, and it elapses even when the time
            // scale is zero.
            UiTweens.Manager.DelayedCall(delay, () => SkinService.SelectSkin(contexts.game, "Car", skin.Id, ""), ignoreTimeScale: true);
            return;
        }
        // FallbackAmount counts only for coins; with the gumball machine on, the day pays exactly
        // one ticket, so a balance of 4 becomes 5.
        if (!DailyRewardsScreens.GumballMachineEnabled(contexts)) contexts.game.CollectCurrency(FallbackAmount);
        else if (contexts.game.GetEntityWithSecondaryCurrencyId(DailyRewardsScreens.TicketCurrency) is { } tickets)
            tickets.ReplaceSecondaryCurrencyAmount(tickets.SecondaryCurrencyAmountOrDefault(0) + 1);
    }
}
