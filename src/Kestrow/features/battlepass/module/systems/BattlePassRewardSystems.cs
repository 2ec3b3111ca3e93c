using System.Globalization;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views;
using Platform.Logging;
using Varnix;
using Vexmoor.Ostrane.BattlePass.Model;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// Creates the token award screen, installs each pass's reward plug-ins and creates the pass's reward entities: per
/// level a free one, then a premium one.
/// </summary>
public sealed class BattlePassInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public const string TokenPopup = "BattlePassTokenPopup";

    public void Initialize()
    {
        if (contexts.game.isGameCanvas) contexts.game.CreateGameCanvasView(TokenPopup, false);
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
        {
            var id = pass.battlePassId.Value;
            var config = pass.battlePassConfig.Value;
            config.BattlePassInstaller.Install();
            var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
            for (var i = 0; i < levels.Count; i++)
            {
                CreateReward(id, i, BattlePassTrackType.Free, levels[i].FreeBattlePassRewardConfiguration);
                CreateReward(id, i, BattlePassTrackType.Premium, levels[i].PremiumBattlePassRewardConfiguration);
            }
        }
    }

    private void CreateReward(string id, int level, BattlePassTrackType track, IBattlePassRewardConfiguration reward)
    {
        var entity = contexts.battlePass.CreateEntity();
        entity.AddBattlePassId(id);
        entity.AddBattlePassRewardLevel(level);
        entity.AddBattlePassType(track);
        entity.AddBattlePassRewardData(reward ?? new EmptyBattlePassRewardConfiguration());
    }
}

/// <summary>
/// "BattlePass.{id}.{track}.Reward.{level}.State": each non-empty reward's state. Every change is stored, also for a
/// pass that is not running, so that a claimed reward is never granted again.
/// </summary>
[FilterHas(nameof(BattlePassMatcher.BattlePassRewardLevel))]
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
            reward.isBattlePassRewardAvailable = reward.battlePassRewardState.Value == RewardState.Claimable;
        }
    }
}

/// <summary>When the pass level rises, every locked non-empty reward below it, on both tracks, becomes claimable.</summary>
public sealed class BattlePassRewardAvailableSystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    private readonly IGroup<BattlePassEntity> _rewards = contexts.battlePass.GetGroup(BattlePassMatcher.AllOf(
        BattlePassMatcher.BattlePassRewardLevel, BattlePassMatcher.BattlePassRewardState, BattlePassMatcher.BattlePassRewardData));

    private readonly List<BattlePassEntity> _buffer = new();

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassLevel);

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities)
        {
            if (!pass.hasBattlePassId || !pass.hasBattlePassLevel) continue;
            var id = pass.battlePassId.Value;
            var level = pass.battlePassLevel.Value;
            foreach (var reward in _rewards.GetEntities(_buffer))
            {
                if (reward.battlePassId.Value != id || reward.battlePassRewardLevel.Value >= level) continue;
                if (reward.battlePassRewardState.Value != RewardState.Locked || reward.battlePassRewardData.Value is EmptyBattlePassRewardConfiguration) continue;
                reward.ReplaceBattlePassRewardState(RewardState.Claimable);
                reward.isBattlePassRewardAvailable = true;
            }
        }
    }
}

/// <summary>"BattlePass.{id}.AllRewardsClaimed": set once every non-empty reward of the pass is claimed; never cleared.</summary>
public sealed class BattlePassAllRewardsClaimedUserDataSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass), IInitializeSystem
{
    public const string KeySuffix = ".AllRewardsClaimed";

    private readonly Dictionary<string, IEnumerable<BattlePassEntity>> _battlePassIdToRewards = new();

    public static string GetKey(string battlePassId) => BattlePassPrefs.Key(battlePassId, KeySuffix);

    public static void SetAllClaimed(string battlePassId, bool active) => BattlePassPrefs.Store.SetBool(GetKey(battlePassId), active);

    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
            pass.areBattlePassAllRewardsClaimed = BattlePassPrefs.Store.GetBool(GetKey(pass.battlePassId.Value), false);
    }

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassRewardState);

    protected override bool Filter(BattlePassEntity entity) =>
        entity.hasBattlePassRewardData && entity.hasBattlePassId && entity.hasBattlePassRewardState && entity.battlePassRewardState.Value == RewardState.Claimed;

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var reward in entities)
        {
            var id = reward.battlePassId.Value;
            if (!_battlePassIdToRewards.TryGetValue(id, out var rewards))
                _battlePassIdToRewards[id] = rewards = contexts.battlePass.GetBattlePassNonEmptyRewards(id);
            if (!rewards.All(r => r.hasBattlePassRewardState && r.battlePassRewardState.Value == RewardState.Claimed)) continue;
            if (contexts.battlePass.GetBattlePassById(id) is { } pass) pass.areBattlePassAllRewardsClaimed = true;
            SetAllClaimed(id, true);
        }
    }
}

/// <summary>Points the tutorial finger at a claimable level-0 reward, after a delay before the main screen's first visit.</summary>
[FilterHas(nameof(BattlePassMatcher.BattlePassRewardLevel), nameof(BattlePassMatcher.BattlePassRewardState))]
public sealed class BattlePassRewardTutorialSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    public const float FirstVisitDelay = 1.6f;

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) =>
        context.CreateCollector(BattlePassMatcher.BattlePassRewardAvailable.AddedOrRemoved());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var reward in entities)
        {
            if (reward.isBattlePassRewardAvailable && reward.battlePassRewardLevel.Value == 0)
            {
                reward.isBattlePassTutorialTarget = true;
                if (contexts.battlePass.GetBattlePassById(reward.battlePassId.Value) is { isBattlePassScreenSeen: false })
                    reward.ReplaceBattlePassTutorialTargetDelay(FirstVisitDelay);
            }
            else if (!reward.isBattlePassRewardAvailable && reward.isBattlePassTutorialTarget)
            {
                reward.isBattlePassTutorialTarget = false;
            }
        }
    }
}

/// <summary>Claiming a reward from its entity: the state becomes Claimed only once the grant succeeded.</summary>
public static class BattlePassRewardClaims
{
    private static readonly Logger Logger = Log.For(nameof(BattlePassRewardClaims));

    /// <summary>
    /// Grants the reward and, on success, marks it Claimed and reports it; a failed grant leaves its state as it
    /// was (claimable stays claimable), so the player can try again.
    /// </summary>
    public static bool Claim(BattlePassEntity pass, BattlePassEntity reward, System.Numerics.Vector2 position, bool canOpenPopup, bool claimedAll)
    {
        var isPremium = reward.battlePassType.Value == BattlePassTrackType.Premium;
        BattlePassService.Instance.ClaimReward(reward.battlePassRewardData.Value, Request(pass, reward, position, canOpenPopup, claimedAll), out var success);
        if (!success)
        {
            Logger.Warn($"The reward of level {reward.battlePassRewardLevel.Value + 1} of {pass.battlePassId.Value} was not granted and stays unclaimed.");
            return false;
        }
        reward.ReplaceBattlePassRewardState(RewardState.Claimed);
        reward.isBattlePassRewardAvailable = false;
        var config = pass.battlePassConfig.Value;
        var level = reward.battlePassRewardLevel.Value;
        var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
        Tracking.Instance?.TrackBattlePassRewardCollect(config.TrackingId, reward.battlePassRewardData.Value.RewardName, level + 1,
            BattlePassService.GetBattlePassTokenTrackingID(config), level < levels.Count ? levels[level].LevelUpCost : 0, claimedAll, isPremium);
        return true;
    }

    /// <summary>
    /// The grant request of a claim: the get-all purchase claims every reward as a premium one (it is the bought
    /// track), a single claim is premium by its own track. The report keeps the reward's own track either way.
    /// </summary>
    public static GrantBattlePassRewardRequest Request(BattlePassEntity pass, BattlePassEntity reward, System.Numerics.Vector2 position, bool canOpenPopup, bool claimedAll) =>
        new(pass.battlePassId.Value, position, claimedAll || reward.battlePassType.Value == BattlePassTrackType.Premium, canOpenPopup);
}
