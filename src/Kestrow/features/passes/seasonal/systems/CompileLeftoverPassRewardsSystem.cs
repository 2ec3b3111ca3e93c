using Kestrow.App.Randomness;
using Kestrow.Core.Collections;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Varnix;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.Passes.Seasonal.Systems;

/// <summary>
/// The leftover run's track, compiled each time run C becomes active: outside gacha mode its first levels repeat the
/// level pairs that A and then B left unclaimed, and the rest are chests drawn from C's pools, free and premium in
/// turn, by a generator of C's seed, so every launch builds the same track.
/// </summary>
[FilterHas(nameof(BattlePassMatcher.BattlePassId))]
public sealed class CompileLeftoverPassRewardsSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassActive.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        var config = contexts.config;
        if (!config.hasParkingFestivalCConfig) return;
        var c = config.parkingFestivalC;
        var cId = c.BattlePassSettingsConfiguration.EventId;
        if (!entities.Any(e => e.battlePassId.Value == cId)) return;
        Compile(contexts, c, config.hasParkingFestivalAConfig ? config.parkingFestivalA.BattlePassSettingsConfiguration.EventId : null,
            config.hasParkingFestivalBConfig ? config.parkingFestivalB.BattlePassSettingsConfiguration.EventId : null);
    }

    public static void Compile(Contexts contexts, IParkingFestivalCConfig c, string? aId, string? bId)
    {
        var pairsC = GetRewardPairs(contexts, c.BattlePassSettingsConfiguration.EventId);
        var index = 0;
        var gacha = contexts.config.hasKestrowConfig && contexts.config.kestrow.BattlePassGachaEnabled;
        if (!gacha)
        {
            var leftovers = GetUnclaimedRewardPairs(contexts, aId).Concat(GetUnclaimedRewardPairs(contexts, bId)).ToList();
            for (; index < leftovers.Count && index < pairsC.Count; index++)
            {
                pairsC[index].Free.ReplaceBattlePassRewardData(leftovers[index].Free.battlePassRewardData.Value);
                pairsC[index].Premium.ReplaceBattlePassRewardData(leftovers[index].Premium.battlePassRewardData.Value);
            }
        }
        var random = new RandomService(c.RandomRewardsSeed);
        var free = Pool(c.RandomRewardsFree);
        var premium = Pool(c.RandomRewardsPremium);
        for (; index < pairsC.Count; index++)
        {
            pairsC[index].Free.ReplaceBattlePassRewardData(Chest(WeightedRandom.GetItem(random, free), ChestType.NormalChest));
            pairsC[index].Premium.ReplaceBattlePassRewardData(Chest(WeightedRandom.GetItem(random, premium), ChestType.PremiumChest));
        }
    }

    /// <summary>A drawn reward as a chest; an empty draw stays an empty slot.</summary>
    private static IBattlePassRewardConfiguration Chest(IBattlePassRewardConfiguration? reward, ChestType chest) =>
        reward is null or EmptyBattlePassRewardConfiguration ? reward ?? new EmptyBattlePassRewardConfiguration() : new LeftoverPassRewardConfiguration(reward, chest);

    internal static (IBattlePassRewardConfiguration? Item, float Weight)[] Pool(IReadOnlyList<LeftoverPassWeightedRewardConfig> pool) =>
        pool.Select(p => (p.Reward, p.Weight)).ToArray();

    /// <summary>The pass's (free, premium) reward entities, level by level in ascending order.</summary>
    public static List<(BattlePassEntity Free, BattlePassEntity Premium)> GetRewardPairs(Contexts contexts, string? battlePassId)
    {
        if (battlePassId is null) return [];
        return contexts.battlePass.GetBattlePassRewards(battlePassId).Where(r => r.hasBattlePassRewardLevel && r.hasBattlePassType)
            .OrderBy(r => r.creationIndex).GroupBy(r => r.battlePassRewardLevel.Value).OrderBy(g => g.Key)
            .Where(g => g.Any(r => r.battlePassType.Value == BattlePassTrackType.Free) && g.Any(r => r.battlePassType.Value == BattlePassTrackType.Premium))
            .Select(g => (g.First(r => r.battlePassType.Value == BattlePassTrackType.Free), g.First(r => r.battlePassType.Value == BattlePassTrackType.Premium)))
            .ToList();
    }

    /// <summary>The pairs of which at least one side has a state other than claimed.</summary>
    public static IEnumerable<(BattlePassEntity Free, BattlePassEntity Premium)> GetUnclaimedRewardPairs(Contexts contexts, string? battlePassId) =>
        GetRewardPairs(contexts, battlePassId).Where(p => Unclaimed(p.Free) || Unclaimed(p.Premium));

    private static bool Unclaimed(BattlePassEntity reward) => reward.hasBattlePassRewardState && reward.battlePassRewardState.Value != RewardState.Claimed;
}
