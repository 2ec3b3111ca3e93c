using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Secondary;
using Kestrow.UserData.Currency.Tracking;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The move and time consumables: the "extra-moves" and "extra-time" stock and what a unit adds to whichever limit
/// the running level has. Adding never touches a balance; <see cref="Use"/> spends a unit and adds it.
/// </summary>
public static class ChallengeConsumablesHelper
{
    public const string ExtraMoves = "extra-moves";
    public const string ExtraTime = "extra-time";
    public const string RemoveGranny = "remove-granny";

    public static int Balance(Contexts contexts, string id) => contexts.game.SecondaryCurrencyBalance(id);

    public static bool HasMoveBooster(Contexts contexts) => Balance(contexts, ExtraMoves) > 0;

    public static int MovesPerUnit(Contexts contexts) => contexts.config.hasKestrowConfig ? contexts.config.kestrow.MoveConsumableAddAmount : 0;

    public static int SecondsPerUnit(Contexts contexts) => contexts.config.hasKestrowConfig ? contexts.config.kestrow.TimeConsumableAddAmount : 0;

    /// <summary>Adds <paramref name="moves"/> to the first move limit the running level has; none, nothing.</summary>
    public static void AddMoves(Contexts contexts, int moves)
    {
        var game = contexts.game;
        if (game.hasBossMovesAndTime) game.ReplaceBossMovesAndTime(game.bossMovesAndTime.Moves + moves, game.bossMovesAndTime.Time);
        else if (game.hasChallengeRemainingMoves) game.ReplaceChallengeRemainingMoves(game.challengeRemainingMoves.Value + moves);
        else if (game.hasChallengeRemainingMovesAndTime) game.ReplaceChallengeRemainingMovesAndTime(game.challengeRemainingMovesAndTime.Moves + moves, game.challengeRemainingMovesAndTime.Time);
        else if (game.hasMovesOnMainTrackRemainingMoves) game.ReplaceMovesOnMainTrackRemainingMoves(game.movesOnMainTrackRemainingMoves.Value + moves);
        else if (game.CurrentLevelType() == "TimeTrial" && game.hasTimeTrialRemainingMoves) game.ReplaceTimeTrialRemainingMoves(game.timeTrialRemainingMoves.Value + moves);
    }

    /// <summary>Adds <paramref name="seconds"/> to the first clock the running level has; none, nothing.</summary>
    public static void AddTime(Contexts contexts, float seconds)
    {
        var game = contexts.game;
        if (game.hasBossMovesAndTime) game.ReplaceBossMovesAndTime(game.bossMovesAndTime.Moves, game.bossMovesAndTime.Time + seconds);
        else if (game.hasChallengeRemainingTime) game.ReplaceChallengeRemainingTime(game.challengeRemainingTime.Value + seconds);
        else if (game.hasChallengeRemainingMovesAndTime) game.ReplaceChallengeRemainingMovesAndTime(game.challengeRemainingMovesAndTime.Moves, game.challengeRemainingMovesAndTime.Time + seconds);
        else if (game.hasUnblockRemainingTime)
        {
            game.ReplaceUnblockRemainingTime(game.unblockRemainingTime.Value + seconds);
            game.ReplaceUnblockTimeAddedByPlayer(game.UnblockTimeAddedByPlayerOrDefault(0f) + seconds);
        }
        else if (game.CurrentLevelType() == "TimeTrial" && game.hasTimeTrialTimer) game.ReplaceTimeTrialTimer(Math.Max(game.timeTrialTimer.Value, 0f) + seconds);
    }

    /// <summary>What one unit of <paramref name="id"/> adds to the running level; ids other than moves and time add nothing.</summary>
    public static void AddBySecondaryCurrencyId(Contexts contexts, string id)
    {
        if (id == ExtraMoves) AddMoves(contexts, MovesPerUnit(contexts));
        else if (id == ExtraTime) AddTime(contexts, SecondsPerUnit(contexts));
    }

    /// <summary>
    /// Spends one unit of <paramref name="id"/>, reported at <paramref name="location"/>, and adds what it gives to the
    /// level; false, with nothing spent and nothing added, when the stock is empty.
    /// </summary>
    public static bool Use(Contexts contexts, string id, string location)
    {
        var balance = Balance(contexts, id);
        if (balance < 1 || contexts.game.GetEntityWithSecondaryCurrencyId(id) is not { } currency) return false;
        currency.ReplaceSecondaryCurrencyAmount(balance - 1);
        Tracking.Instance?.TrackCurrencySpend(location, 1, balance - 1, id, CurrencyTrackingExtension.SoftCurrency);
        AddBySecondaryCurrencyId(contexts, id);
        return true;
    }

    /// <summary>One unit of <paramref name="id"/> for a watched video: received (at the id followed by "_rv"), then used.</summary>
    public static bool ReceiveForVideoAndUse(Contexts contexts, string id, string location)
    {
        if (contexts.game.GetEntityWithSecondaryCurrencyId(id) is not { } currency) return false;
        var balance = Balance(contexts, id) + 1;
        currency.ReplaceSecondaryCurrencyAmount(balance);
        Tracking.Instance?.TrackCurrencyReceived(id + "_rv", 1, balance, id, CurrencyTrackingExtension.SoftCurrency);
        return Use(contexts, id, location);
    }
}
