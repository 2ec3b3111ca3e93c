using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Secondary;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Ui;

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

/// <summary>
/// The fail popup of a main-track level with a move budget while the player owns extra moves. After a granny
/// accident it offers to skip the level for a video; out of moves it offers an extra-moves unit, which adds moves and
/// play goes on. Continue reports the fail and restarts the level behind an interstitial located by the fail reason.
/// </summary>
public sealed class LevelFailWithConsumablesPopupView : CustomLevelFailPopupView
{
    public const string TemplateName = "Kestrow LevelFailPopupWithConsumables";

    public UiButton? RetryWithConsumablesButton;

    public static string GetFailReason(Contexts contexts) => LevelFailReason.Of(contexts.game);

    protected override void SetLabelText(Contexts contexts)
    {
        var granny = GetFailReason(contexts) == LevelFailReason.Granny;
        SkipButton?.SceneObject.SetActive(granny);
        if (SkipButton?.Label is { } skip) skip.LocalizeTextKey = "LevelFail.Skip";
        RetryWithConsumablesButton?.SceneObject.SetActive(!granny);
        if (Title is not null) Title.LocalizeTextKey = granny ? "Challenge.FailPopup.Title.Accident" : "Challenge.FailPopup.Title.Moves";
        if (ContinueButton?.Label is { } continueLabel) continueLabel.LocalizeTextKey = "Challenge.FailPopup.Retry";
    }

    public override void AddListeners()
    {
        base.AddListeners();
        RetryWithConsumablesButton?.AddClickListener(UseMoves);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        RetryWithConsumablesButton?.RemoveAllClickListeners();
    }

    protected override void PrepareEntrance()
    {
        base.PrepareEntrance();
        if (RetryWithConsumablesButton is not null) RetryWithConsumablesButton.IsInteractable = false;
    }

    protected override void PlayButtons(Platform.Tweens.Sequence sequence)
    {
        base.PlayButtons(sequence);
        sequence.InsertCallback(2f, () =>
        {
            if (RetryWithConsumablesButton is not null) RetryWithConsumablesButton.IsInteractable = true;
        });
    }

    /// <summary>Give up: the interstitial, then the fail is reported once more for this attempt and the level restarts.</summary>
    public override void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("level", "normal_level_fail_" + GetFailReason(contexts)), button, () =>
        {
            if (Tracking.Instance is { } tracking)
                LevelTrackingExtension.TrackLevelFail(tracking, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, LevelFlow.CurrentRecord(contexts));
            RestartLevel();
        });
    }

    /// <summary>The skip after an accident, for a video.</summary>
    public override void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters("level", "normal_level_fail_skip"), () => SkipLevel(contexts), null);
    }

    /// <summary>One extra-moves unit: the moves are added, struck cars go back and the grannies walk again.</summary>
    private void UseMoves(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var location = "lvl_" + (LevelService.CurrentLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!ChallengeConsumablesHelper.Use(contexts, ChallengeConsumablesHelper.ExtraMoves, location + "_retry_move")) return;
        contexts.game.isLevelComplete = false;
        contexts.game.isLevelFailed = false;
        LevelRevive.ResetLot(contexts);
        CloseAtOnce();
    }
}
