using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Services.Analytics;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The rescue fail popup. Out of time its shop (<see cref="UnblockLevelFailShop"/>) offers extra time: a unit in
/// stock, one for a video, or the store's packs; without a shop the revive spends a unit in stock or, for a video,
/// sets the time to the configured amount. After a granny accident the video plays the same rescue level again.
/// Giving up reports the fail, counts the level as finished and returns to the main track.
/// </summary>
public sealed class UnblockFailPopup : CustomLevelFailPopupView, IFailShopHost
{
    public const string AdFeatureName = "freebus";

    public readonly FailShopSlot Slot = new();

    /// <summary>True while the shop shows its extra-time offers in the revive's place.</summary>
    public bool ShopShown => Slot.Shown;

    public void OnPackGranted(string currencyId) => Slot.OnPackGranted(currencyId);

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(onComplete);
        if (_contexts is { } contexts) SetupShop(contexts);
    }

    private void SetupShop(Contexts contexts) =>
        Slot.Setup(contexts, this, false, GetFailReason(contexts.game) == "time", SkipButton, ContinueButton, "ChallengeConsumable.DismissButton.Label");

    protected override FailShopSlot? ShopSlot => Slot;

    /// <summary>The give-up's wait, shown on the button itself.</summary>
    public readonly DeclineCountdown GiveUp = new();

    /// <summary>
    /// Giving up takes presses when the other fail popups' continue does (3.9 s), but its place is never empty: the
    /// button comes in with the rest of the popup and stands there disabled, counting down, while the offers show.
    /// </summary>
    protected override void PlayContinue(Platform.Tweens.Sequence sequence)
    {
        if (ContinueButton?.Label is not { } label) return;
        Entrance.FadeIn(0.6f, ContinueButton);
        Entrance.MoveBack(0.6f, ContinueButton);
        GiveUp.Start(ContinueButton, label.LocalizeTextKey ?? "ChallengeConsumable.DismissButton.Label", ContinueInSeconds + StagedEntrance.StepDuration);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        GiveUp.Kill();
        base.OnDestroyed(entity);
    }

    public UiButton? RetryButton => SkipButton;

    public static bool GrannyHit(GameContext game) => game.GetGroup(GameMatcher.ObstacleHit).count > 0;

    /// <summary>"time" when the time ran out without an accident, else "granny".</summary>
    public static string GetFailReason(GameContext game) =>
        game.hasUnblockRemainingTime && game.unblockRemainingTime.Value <= UnblockLevel.OutOfTimeThreshold && !GrannyHit(game) ? "time" : "granny";

    private static bool HasExtraTime(Contexts contexts) => ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraTime) > 0;

    protected override void SetLabelText(Contexts contexts)
    {
        var granny = GrannyHit(contexts.game);
        if (Title is not null) Title.LocalizeTextKey = granny ? "Challenge.FailPopup.Title.Accident" : "Challenge.FailPopup.Title.Time";
        if (SkipButton?.Label is { } retry)
            retry.LocalizeTextKey = granny ? "Challenge.FailPopup.Retry" : HasExtraTime(contexts) ? "Unblock.FailPopup.UseExtraTime" : "Challenge.FailPopup.ReviveTime";
        if (ContinueButton?.Label is { } giveUp) giveUp.LocalizeTextKey = "ChallengeConsumable.DismissButton.Label";
        SetupShop(contexts);
    }

    /// <summary>The revive; a video without reward leaves the popup open.</summary>
    public override void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        if (!GrannyHit(game) && ChallengeConsumablesHelper.Use(contexts, ChallengeConsumablesHelper.ExtraTime, AdFeatureName))
        {
            var amount = contexts.config.kestrow.TimeConsumableAddAmount;
            Resume(contexts, game.UnblockRemainingTimeOrDefault(0) + amount, amount);
            return;
        }
        var reason = GetFailReason(game);
        LevelFlow.RewardedVideo(new AdCallParameters(AdFeatureName, AdFeatureName + "_level_retry_" + reason,
            (LevelService.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture)), () =>
        {
            if (GrannyHit(game))
            {
                LevelService.StartCurrentUnblockLevel();
                LevelRevive.ResetLot(contexts);
                CloseAtOnce();
                return;
            }
            AddTime(contexts);
        }, null);
    }

    /// <summary>The video's revive: reported as a challenge level's retry, and the time set to the configured amount (not added).</summary>
    public void AddTime(Contexts contexts)
    {
        contexts.game.isFirstCarMovedInTimeTrial = false;
        Tracking.Instance?.TrackChallengeLevelRetry(LevelService.CurrentLevel, LevelFlow.CurrentRecord(contexts));
        Resume(contexts, contexts.config.kestrow.TimeConsumableAddAmount, 0);
    }

    /// <summary>Play goes on with <paramref name="time"/> seconds, waiting for the next move; <paramref name="bought"/> counts as added by the player.</summary>
    private void Resume(Contexts contexts, float time, float bought)
    {
        var game = contexts.game;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        game.isChallengeFirstMove = false;
        game.ReplaceUnblockRemainingTime(time);
        if (bought > 0) game.ReplaceUnblockTimeAddedByPlayer(game.UnblockTimeAddedByPlayerOrDefault(0) + bought);
        LevelRevive.ResetLot(contexts);
        CloseAtOnce();
    }

    /// <summary>Give up: behind an interstitial the fail is reported, the level counts as finished and the main track starts.</summary>
    public override void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var reason = GetFailReason(contexts.game);
        LevelFlow.AfterInterstitial(new AdCallParameters("challenge", global::Kestrow.ChallengeHelper.GetChallengeType(contexts.game) + "_fail_" + reason), button,
            () => CompleteChallenge(contexts));
    }

    public void CompleteChallenge(Contexts contexts)
    {
        var game = contexts.game;
        UnblockTrackingExtension.TrackUnblockLevelFail(Tracking.Instance, LevelService.CurrentLevel, UnblockLevel.Completed(game), LevelFlow.CurrentRecord(contexts));
        UnblockCounting.CountFinished(game);
        LevelService.StartCurrentLevel();
        CloseAtOnce();
    }
}
