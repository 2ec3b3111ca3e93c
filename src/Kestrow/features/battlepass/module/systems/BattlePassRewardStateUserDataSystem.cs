using System.Globalization;
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;
using Vexmoor.Utils.Extensions;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// "BattlePass.{id}.{track}.Reward.{level}.State": each non-empty reward's state. Every change is stored, also for a
/// pass that is not running, so that a claimed reward is never granted again (a store sync of the premium track
/// would otherwise grant an ended pass's rewards anew at every start); the available flag follows the state only
/// while the pass runs, as the claiming code keeps it itself.
/// </summary>
[FilterHas(nameof(BattlePassMatcher.BattlePassRewardLevel), nameof(BattlePassMatcher.BattlePassRewardState))]
public sealed class BattlePassRewardStateUserDataSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass), IInitializeSystem
{
    public const string KeySuffix = ".{0}.Reward.{1}.State";

    public static string GetFormattedKey(BattlePassEntity rewardEntity) =>
        BattlePassConstants.GetEventPlayerPrefsKey(rewardEntity.battlePassId.Value)
        + string.Format(CultureInfo.InvariantCulture, KeySuffix, (int)rewardEntity.battlePassType.Value, rewardEntity.battlePassRewardLevel.Value);

    /// <summary>A stored number that names no state is read as Locked.</summary>
    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
        {
            foreach (var reward in contexts.battlePass.GetBattlePassNonEmptyRewards(pass.battlePassId.Value))
            {
                var state = BattlePassPrefs.Store.GetEnum(GetFormattedKey(reward), RewardState.Locked);
                if (!Enum.IsDefined(state)) state = RewardState.Locked;
                reward.ReplaceBattlePassRewardState(state);
                reward.isBattlePassRewardAvailable = state == RewardState.Claimable;
            }
        }
    }

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassRewardState);

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var reward in entities)
        {
            BattlePassPrefs.Store.SetEnum(GetFormattedKey(reward), reward.battlePassRewardState.Value);
            if (contexts.battlePass.GetBattlePassById(reward.battlePassId.Value) is not { isBattlePassActive: true }) continue;
            reward.isBattlePassRewardAvailable = reward.battlePassRewardState.Value == RewardState.Claimable;
        }
    }
}
