/// <summary>The move and time consumables a fail popup can offer: the "extra-moves" and "extra-time" stock and what a unit adds.</summary>
public static class ChallengeConsumablesHelper
{
    public const string ExtraMoves = "extra-moves";
    public const string ExtraTime = "extra-time";

    public static int Balance(Contexts contexts, string id) => contexts.game.SecondaryCurrencyBalance(id);

    public static bool HasMoveBooster(Contexts contexts) => Balance(contexts, ExtraMoves) > 0;

    /// <summary>Adds <paramref name="moves"/> to the running level's move limit: the main track's here, the first there is.</summary>
    public static void AddMoves(Contexts contexts, int moves)
    {
        var game = contexts.game;
        if (game.hasMovesOnMainTrackRemainingMoves) game.ReplaceMovesOnMainTrackRemainingMoves(game.movesOnMainTrackRemainingMoves.Value + moves);
    }

    /// <summary>
    /// Spends one unit of <paramref name="id"/> and adds what it gives to the level; false, with nothing spent, when the
    /// stock is empty (the balance never goes below zero).
    /// </summary>
    public static bool Use(Contexts contexts, string id, string location)
    {
        var balance = Balance(contexts, id);
        if (balance < 1 || contexts.game.GetEntityWithSecondaryCurrencyId(id) is not { } currency) return false;
        currency.ReplaceSecondaryCurrencyAmount(balance - 1);
        Tracking.Instance?.TrackCurrencySpend(location, 1, balance, (LevelService.CurrentLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), id);
        if (id == ExtraMoves && contexts.config.hasKestrowConfig) AddMoves(contexts, contexts.config.kestrow.MoveConsumableAddAmount);
        return true;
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
                Kestrow.LevelTrackingExtension.TrackLevelFail(tracking, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, LevelFlow.CurrentRecord(contexts));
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
