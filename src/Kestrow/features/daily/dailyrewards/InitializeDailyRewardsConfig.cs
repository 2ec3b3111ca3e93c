/*
 * Chooses one of three calendar asset names from the ticket switch and the claimed-ticket count,
 * then loads that asset into the Config context. DailyRewardAwardedUserDataSystem reads the
 * calendar without checking that it exists, so this has to initialize first.
 */
using Kestrow.App.Config;
using Kestrow.Features.Daily.DailyRewards.Model;
using Kestrow.Levels.Service.Model;
using Varnix;

namespace Kestrow;

/// <summary>Puts the calendar asset that fits the ticket switch and count on the Config context.</summary>
public sealed class InitializeDailyRewardsConfig(Contexts contexts) : IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeDailyRewardsConfig));

    public void Initialize()
    {
        // A calendar already on the context is kept, whatever the ticket count says by now.
        if (contexts.config.hasDailyRewardsConfig) return;
        contexts.config.SetDailyRewardsConfig(ShippedConfigs.LoadOrDefault<ScriptableDailyRewardsConfig>(AssetName(contexts), Logger));
    }

    public static string AssetName(Contexts contexts)
    {
        var name = LevelService.GameName + " DailyRewardsConfig";
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.TicketsEnabled) return name;
        var claimed = contexts.gameState.DailyRewardTimesTicketsClaimedOrDefault(0);
        // Counts 0 to 2 give the "GachaTicket" asset, 3 and above the "OnlyDay7" one; TicketReward
        // raises the count.
        return claimed < 3 ? name + " GachaTicket" : name + " GachaTicket OnlyDay7";
    }
}
