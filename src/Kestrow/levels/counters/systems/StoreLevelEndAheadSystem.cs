using Kestrow.Features.MiniGames.ChestStreak;
using Kestrow.Levels.Counters.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Varnix;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>
/// A normal level won is on disk from the frame it completes, with everything its complete popup shows, though the
/// level counts and the coins are paid only when the player continues: the level and the highest level as the next
/// start will store them (the quit's tear-down rule), and the balance with the level's coins and a chest of the streak
/// that came due stored ahead of their payment. The quests, the streak and the skin bar it counts are stored as they
/// change, in the same frame's write (the bar when the popup shows it). A game killed on the popup (or before it) then
/// starts at the next level with all of it, paid and ticked once, where it lost the level and its coins and made the
/// player win it again, counting it twice. The payments settle what was stored ahead, and so does the next level's start.
/// </summary>
public sealed class StoreLevelEndAheadSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>The source of the level's coins stored ahead: the complete popups settle it as they pay.</summary>
    public const string LevelEndSource = "level_end";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.AddedOrRemoved(), GameMatcher.LevelEndCurrency.AddedOrRemoved(),
            GameMatcher.ChestStreakProgress.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (BackendService.Instance.GetWallet() is not { } wallet) return;
        var game = contexts.game;
        if (!game.isLevelComplete || game.LevelTypeOrDefault(null) != LevelService.Normal)
        {
            wallet.SettleAhead(LevelEndSource);
            wallet.SettleAhead(ChestStreakService.TrackingLocation);
            return;
        }
        TearDownRule.StoreNextLevel();
        wallet.StoreAhead(CurrencyService.GoldCurrencyId, LevelEndSource, game.LevelEndCurrencyOrDefault(0));
        // The streak's chest is paid as its popup opens, after the complete popup's continue.
        if (ChestStreakService.IsRewardAvailable(contexts) && ChestStreakService.GetReward(contexts, ChestStreakService.Progress(contexts)) is { CoinsMax: > 0 } chest)
            wallet.StoreAhead(CurrencyService.GoldCurrencyId, ChestStreakService.TrackingLocation, chest.CoinsMax);
        else
            wallet.SettleAhead(ChestStreakService.TrackingLocation);
    }

    /// <summary>The level's coins are being paid: the balance is stored without what was stored ahead for them.</summary>
    public static void SettleLevelEndCoins() => BackendService.Instance.GetWallet()?.SettleAhead(LevelEndSource);
}
