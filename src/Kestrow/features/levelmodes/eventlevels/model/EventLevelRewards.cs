using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;

namespace Kestrow.Features.LevelModes.EventLevels.Model;

/// <summary>
/// The rank rewards of a finished series: the reached rank and every lower one pay. A rank's first claim unlocks a
/// random locked skin of its entry's type (never one given to another rank of the same claim, never of a forbidden
/// unlock type), or its fallback coins when none is left; every later claim pays its repeat coins. The coins are
/// credited to the wallet.
/// </summary>
public static class EventLevelRewards
{
    public sealed record Paid(int Rank, string? SkinId, int Coins);

    public static List<Paid> Claim(Contexts contexts, int reachedRank, Func<int, int> pick)
    {
        var paid = new List<Paid>();
        var game = contexts.game;
        var forbidden = contexts.config.hasEventLevelsConfig ? contexts.config.eventLevels.ForbiddenSkinUnlockTypesForRewards ?? [] : [];
        var given = new HashSet<string>();
        for (var rank = Math.Max(reachedRank, 0); rank <= EventLevels.Bronze; rank++)
        {
            if (game.GetEntityWithEventLevelsReward(rank) is not { } reward) continue;
            if (reward.isEventLevelsRewardClaimed)
            {
                paid.Add(new Paid(rank, null, LevelService.GetEventLevelRepeatCurrency(rank)));
                continue;
            }
            reward.isEventLevelsRewardClaimed = true;
            var candidates = SkinService.GetLockedSkins(reward.eventLevelsReward.Value.SkinType,
                e => e.hasSkinId && !given.Contains(e.skinId.Value) && !(e.hasSkinUnlockType && forbidden.Contains(e.skinUnlockType.Value))
                    && !(e.hasSkinData && e.skinData.Value.UnlockedByDefault));
            if (candidates.Length == 0)
            {
                paid.Add(new Paid(rank, null, LevelService.GetEventLevelFallbackCurrency(rank)));
                continue;
            }
            var skin = candidates[pick(candidates.Length)];
            given.Add(skin.Id);
            if (game.GetEntityWithSkinId(skin.Id) is { } entity) entity.isSkinUnlocked = true;
            paid.Add(new Paid(rank, skin.Id, 0));
        }
        var coins = paid.Sum(p => Math.Max(p.Coins, 0));
        if (coins > 0 && BackendService.Instance.GetWallet() is { } wallet)
        {
            wallet.AddCurrency(CurrencyService.GoldCurrencyId, coins);
            Tracking.Instance?.TrackCurrencyReceived("event_levels", coins, wallet.GetBalance(CurrencyService.GoldCurrencyId), "rank_rewards", CurrencyTrackingExtension.SoftCurrency);
        }
        return paid;
    }
}
