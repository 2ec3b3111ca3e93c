/*
 * Routes every Show method through Open, which takes an asset name from the pass's theme, creates
 * the screen or popup entity and attaches the pass to it. Overloads that take an id look the pass
 * up first, and an unknown pass gives null instead of an entity. Claiming a reward and building
 * its view data are instance work, done by two use cases that Inject must supply beforehand. Token
 * ids, state checks and the merging of rewards are static and need no such set-up.
 */
using Kestrow.App;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Views;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Di.Locator;

namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>
/// The battle pass's facade for views, products and the host game: opens a pass's screens and popups (each with the
/// pass on its entity's <c>BattlePassBridge</c>), names its token, answers questions about it, and holds the two
/// reward use cases that the passes' installers set.
/// </summary>
public sealed class BattlePassService : Singleton<BattlePassService>
{
    public const string EmptyRewardName = "EmptyReward";

    /// <summary>
    /// Both use cases are null until Inject runs. ClaimReward then logs and reports failure, while
    /// GetInitializeRewardData throws.
    /// </summary>
    private GrantBattlePassRewardUseCase? _grantBattlePassRewardUseCase;
    private InitializeBattlePassRewardViewUseCase? _initializeBattlePassRewardViewUseCase;

    public static Contexts Contexts => Contexts.sharedInstance;

    public static GameContext Game => Contexts.game;

    public static BattlePassContext BattlePass => Contexts.battlePass;

    /// <summary>
    /// The asset is passed as a selector rather than a name, so the theme is read only after the
    /// pass is known to exist, and a theme's override of IntroPopup takes effect.
    /// </summary>
    public static GameEntity? ShowIntroPopup(string battlePassId) => Open(BattlePass.GetBattlePassById(battlePassId), t => t.IntroPopup, screen: false, pooled: true);

    public static GameEntity? ShowIntroPopup(BattlePassEntity battlePassEntity) => Open(battlePassEntity, t => t.IntroPopup, screen: false, pooled: true);

    public static GameEntity? ShowMainScreen(string battlePassId) => Open(BattlePass.GetBattlePassById(battlePassId), t => t.MainScreenPopup, screen: true, pooled: true);

    public static GameEntity? ShowMainScreen(BattlePassEntity battlePassEntity) => Open(battlePassEntity, t => t.MainScreenPopup, screen: true, pooled: true);

    public static GameEntity? ShowIapSuccessPopup(string battlePassId) => Open(BattlePass.GetBattlePassById(battlePassId), t => t.IapSuccessPopup, screen: false, pooled: false);

    public static GameEntity? ShowIapSuccessPopup(BattlePassEntity battlePassEntity) => Open(battlePassEntity, t => t.IapSuccessPopup, screen: false, pooled: false);

    public static GameEntity? ShowOfferPopup(BattlePassEntity battlePassEntity) => Open(battlePassEntity, t => t.OfferPopup, screen: false, pooled: false);

    public static GameEntity? ShowTokensBoosterPopup(BattlePassEntity battlePassEntity) => Open(battlePassEntity, t => t.TokensBoosterPopup, screen: false, pooled: false);

    /// <summary>
    /// Prefix "Summer" gives "Summer_Token". The other overloads build on this one, so the suffix
    /// must change here to keep them alike.
    /// </summary>
    public static string GetBattlePassTokenID(string prefix) => prefix + "_Token";

    public static string GetBattlePassTokenID(BattlePassEntity battlePassEntity) => GetBattlePassTokenID(battlePassEntity.battlePassId.Value);

    /// <summary>
    /// Uses the configuration's EventId where the entity overload uses battlePassId; both give the
    /// same token only while those two ids are equal.
    /// </summary>
    public static string GetBattlePassTokenID(IBattlePassConfig battlePassConfig) => GetBattlePassTokenID(battlePassConfig.BattlePassSettingsConfiguration.EventId);

    /// <summary>
    /// Built from TrackingId, not EventId, so it can differ from the token's own id and must not be
    /// used to look the token up.
    /// </summary>
    public static string GetBattlePassTokenTrackingID(IBattlePassConfig battlePassConfig) => battlePassConfig.TrackingId + "_Token";

    /// <summary>
    /// An id with no pass answers false.
    /// </summary>
    public static bool IsBattlePassActiveAndSeen(string battlePassId) => BattlePass.GetBattlePassById(battlePassId) is { } pass && IsBattlePassActiveAndSeen(pass);

    public static bool IsBattlePassActiveAndSeen(BattlePassEntity battlePassEntity) => battlePassEntity.isBattlePassActive && battlePassEntity.isBattlePassScreenSeen;

    /// <summary>Whether the pass is one of the three festival runs; false for no pass.</summary>
    public static bool IsParkingFestival(BattlePassEntity? e) =>
        e is { hasBattlePassConfig: true } && e.battlePassConfig.Value is IParkingFestivalAConfig or IParkingFestivalBConfig or IParkingFestivalCConfig;

    /// <summary>Whether the first active pass is a festival run; false when no pass is active.</summary>
    public static bool IsParkingFestivalActive(Contexts contexts) => IsParkingFestival(contexts.battlePass.GetFirstActiveBattlePass());

    /// <summary>
    /// Answers from the pass's flag, which BattlePassAllRewardsClaimedUserDataSystem restores at
    /// start-up and sets once the last non-empty reward is claimed.
    /// </summary>
    public static bool AreAllRewardsCollected(BattlePassEntity battlePassEntity, IEnumerable<BattlePassEntity> rewards) => battlePassEntity.areBattlePassAllRewardsClaimed;

    /// <summary>Seconds of token booster left: its duration minus the time since it was bought, both in UTC.</summary>
    public static double CalculateMultiplierBoosterRemainingTime(BattlePassEntity battlePass)
    {
        // Without a stored purchase date the minimum date stands in, which makes the booster look
        // long expired.
        var bought = battlePass.BattlePassTokensBoosterPurchaseDateOrDefault(DateTime.MinValue);
        // The result is not clamped: 3600 seconds bought 600 seconds ago leave 3000, but bought
        // 4000 seconds ago they give -400, so callers must treat zero or less as expired.
        return battlePass.battlePassConfig.Value.TokensBoosterDurationSeconds - (TimeService.Instance.UtcNow - bought).TotalSeconds;
    }

    /// <summary>Grants a reward through its kind's handler; the empty slot grants nothing.</summary>
    public void ClaimReward(IBattlePassRewardConfiguration? configuration, GrantBattlePassRewardRequest request, out bool success)
    {
        success = false;
        // Checked before the use case, so an empty slot logs no error even when nothing is
        // injected; success stays false. A null configuration is not caught here and reaches the
        // use case.
        if (configuration is EmptyBattlePassRewardConfiguration) return;
        if (_grantBattlePassRewardUseCase is null)
        {
            Platform.Logging.Log.For(nameof(BattlePassService)).Error("No reward plug-ins are installed: the reward cannot be granted.");
            return;
        }
        _grantBattlePassRewardUseCase.Execute(configuration, request, out success);
    }

    public InitializeBattlePassRewardData GetInitializeRewardData(IBattlePassRewardConfiguration? configuration) =>
        (_initializeBattlePassRewardViewUseCase ?? throw new InvalidOperationException("No reward plug-ins are installed.")).Execute(configuration);

    /// <summary>
    /// Overwrites both handlers together; since the service is a singleton, the latest call decides
    /// for all passes.
    /// </summary>
    public void Inject(GrantBattlePassRewardUseCase grantBattlePassRewardUseCase, InitializeBattlePassRewardViewUseCase initializeBattlePassRewardViewUseCase)
    {
        _grantBattlePassRewardUseCase = grantBattlePassRewardUseCase;
        _initializeBattlePassRewardViewUseCase = initializeBattlePassRewardViewUseCase;
    }

    /// <summary>
    /// The rewards merged by kind for the offers: one coin reward (present at 0), one consumable reward per currency in
    /// first-seen order, then every skin without its chest. A leftover-pass reward counts as the reward it wraps.
    /// </summary>
    public static List<IBattlePassRewardConfiguration> AccumulateRewards(IEnumerable<IBattlePassRewardConfiguration?> rewards)
    {
        var coins = 0;
        var consumables = new List<(string Id, ConsumableRewardConfiguration Reward)>();
        var skins = new List<IBattlePassRewardConfiguration>();
        foreach (var element in rewards)
        {
            // Only one wrapper is removed: a leftover holding 50 coins adds 50 to the coin total.
            var reward = element is LeftoverPassRewardConfiguration leftover ? leftover.Reward : element;
            // Null, the empty reward and any kind without a case here fall through and are left
            // out of the result, so a new reward kind needs its own case to appear in offers.
            switch (reward)
            {
                case CoinRewardConfiguration coin:
                    coins += coin.Amount;
                    break;
                case ConsumableRewardConfiguration consumable:
                    // A list with a linear search, not a dictionary, keeps the first-seen order
                    // that the result promises.
                    var index = consumables.FindIndex(c => c.Id == consumable.Consumable);
                    if (index < 0)
                    {
                        // Adds a new object instead of the configured one, so the returned list
                        // does not share it with the pass's configuration.
                        consumables.Add((consumable.Consumable, new ConsumableRewardConfiguration { Consumable = consumable.Consumable, Amount = consumable.Amount }));
                    }
                    else
                    {
                        var merged = consumables[index].Reward;
                        // Amounts of 2 and then 3 of one consumable become a single entry of 5 in
                        // the first one's position.
                        consumables[index] = (merged.Consumable, merged with { Amount = merged.Amount + consumable.Amount });
                    }
                    break;
                case SkinRewardConfiguration skin:
                    skins.Add(skin.WithoutChest());
                    break;
            }
        }
        // The coin entry comes first even at 0, so the result is never empty and index 0 is the
        // coins.
        var result = new List<IBattlePassRewardConfiguration> { new CoinRewardConfiguration { Amount = coins } };
        result.AddRange(consumables.Select(c => c.Reward));
        result.AddRange(skins);
        return result;
    }

    /// <summary>
    /// Shared end of all Show methods: screen picks the kind of entity, and pooled is handed on to
    /// its creation.
    /// </summary>
    private static GameEntity? Open(BattlePassEntity? pass, Func<BattlePassThemeConfiguration, string> asset, bool screen, bool pooled)
    {
        if (pass is null) return null;
        var name = asset(pass.battlePassConfig.Value.BattlePassThemeConfiguration);
        var entity = screen ? Game.CreateGameScreen(name, pooled) : Game.CreateGamePopup(name, pooled);
        // The bridge is added after creation, so code that runs during creation cannot read the
        // pass from it yet.
        entity.AddBattlePassBridge(pass);
        return entity;
    }
}
