using Kestrow;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Varnix;
using Vexmoor.Ostrane.BattlePass.Tokens.Systems;
using Vexmoor.Utils.Predicates;

namespace Vexmoor.Ostrane.BattlePass;

/// <summary>
/// The battle pass module: any number of passes, each run by its configuration. A host adds its start conditions,
/// then <see cref="Start"/> adds the module's systems in their fixed order; the conditions are asked in the order
/// they were added, and none means every enabled pass may start. A host places systems of its own among the
/// module's by inserting them into this feature's folder before or after one of its systems.
/// </summary>
public sealed class BattlePassFeature : Feature
{
    private readonly Contexts _contexts;
    private readonly List<IPredicate<BattlePassEntity>> _canBattlePassStartConditions = new();

    public BattlePassFeature(Contexts contexts) => _contexts = contexts;

    public BattlePassFeature AddBattlePassStartCondition(IPredicate<BattlePassEntity> condition)
    {
        _canBattlePassStartConditions.Add(condition);
        return this;
    }

    public BattlePassFeature Start()
    {
        var c = _contexts;
        Add(new BattlePassApplyBoosterToTokensReceivedSystem(c));
        Add(new BattlePassTokensFeature(c));
        Add(new BattlePassInitializeSystem(c));
        Add(new TokenLevelUserDataSystem(c));
        Add(new BattlePassSetIsMainScreenSeenSystem(c));
        Add(new BattlePassSetIsLastChanceSeenSystem(c));
        Add(new BattlePassPlayerStartDateUserDataSystem(c));
        Add(new BattlePassPlayerEndDateUserDataSystem(c));
        Add(new BattlePassWasActiveLastSessionUserDataSystem(c));
        Add(new BattlePassGetAllRewardsIapPurchasedUserDataSystem(c));
        Add(new BattlePassTokensBoosterPurchaseDateUserDataSystem(c));
        Add(new BattlePassRewardStateUserDataSystem(c));
        Add(new BattlePassAllRewardsClaimedUserDataSystem(c));
        Add(new BattlePassTokensBoosterInitializeSystem(c));
        Add(new BattlePassTokensBoosterCountdownSystem(c));
        Add(new BattlePassLevelUpSystem(c));
        Add(new TokenAmountUserDataSystem(c));
        Add(new BattlePassCountdownSystem(c));
        Add(new BattlePassTryStartSystem(c, new AndPredicate<BattlePassEntity>(_canBattlePassStartConditions)));
        Add(new BattlePassRewardAvailableSystem(c));
        Add(new BattlePassSetIsActiveSystem(c));
        Add(new BattlePassRewardTutorialSystem(c));
        Add(new BattlePassNotificationsSystem(c));
        Add(new BattlePassNotificationsCancelOnIAPBuySystem(c));
        Add(new BattlePassSetIntroPopupShowLevelSystem(c));
        Add(new BattlePassIntroPopupShowOnMainScreenSystem(c));
        Add(new BattlePassTrackingSystems(c));
        Add(new BattlePassCleanupEverythingSystem(c));
        Add(new BattlePassCleanupTokensReceivedSystem(c));
        return this;
    }
}
