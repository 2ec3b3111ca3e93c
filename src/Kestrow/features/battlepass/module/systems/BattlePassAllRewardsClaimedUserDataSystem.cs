/*
 * Keeps a pass's all-claimed flag and its stored value in step. Initialize loads the flag;
 * afterwards each reward that turns Claimed makes Execute check the rest of its pass. The flag
 * feeds BattlePassService.AreAllRewardsCollected and stops BattlePassCountdownSystem from granting
 * a last chance.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;
using Vexmoor.Utils.Extensions;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>"BattlePass.{id}.AllRewardsClaimed": set once every non-empty reward of the pass is claimed; never cleared.</summary>
public sealed class BattlePassAllRewardsClaimedUserDataSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass), IInitializeSystem
{
    public const string KeySuffix = ".AllRewardsClaimed";

    /// <summary>
    /// Rewards are requested once per pass id, and that result is reused for later claims.
    /// </summary>
    private readonly Dictionary<string, IEnumerable<BattlePassEntity>> _battlePassIdToRewards = new();

    public static string GetKey(string battlePassId) => BattlePassPrefs.Key(battlePassId, KeySuffix);

    public static void SetAllClaimed(string battlePassId, bool active) => BattlePassPrefs.Store.SetBool(GetKey(battlePassId), active);

    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
            pass.areBattlePassAllRewardsClaimed = BattlePassPrefs.Store.GetBool(GetKey(pass.battlePassId.Value), false);
    }

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassRewardState);

    /// <summary>
    /// The state is read again here because it may have changed since the entity was collected.
    /// </summary>
    protected override bool Filter(BattlePassEntity entity) =>
        entity.hasBattlePassRewardData && entity.hasBattlePassId && entity.hasBattlePassRewardState && entity.battlePassRewardState.Value == RewardState.Claimed;

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var reward in entities)
        {
            var id = reward.battlePassId.Value;
            if (!_battlePassIdToRewards.TryGetValue(id, out var rewards))
                _battlePassIdToRewards[id] = rewards = contexts.battlePass.GetBattlePassNonEmptyRewards(id);
            // A reward without a state counts as unclaimed, so two claimed out of three leaves the
            // flag alone.
            if (!rewards.All(r => r.hasBattlePassRewardState && r.battlePassRewardState.Value == RewardState.Claimed)) continue;
            if (contexts.battlePass.GetBattlePassById(id) is { } pass) pass.areBattlePassAllRewardsClaimed = true;
            // Stored even when no pass entity is found.
            SetAllClaimed(id, true);
        }
    }
}
