using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The rescue fail popup. After a granny accident the retry plays the same rescue level again for a video; out of
/// time the retry sets the time to the configured amount for a video, or, with an extra-time unit in stock, the
/// unit's button adds its time. Its template's shop (<see cref="UnblockLevelFailShop"/>), when it has offers, stands
/// in the retry's place. Giving up reports the fail, counts the level as finished and returns to the main track.
/// The time trials' fail popup derives from it.
/// </summary>
public class UnblockFailPopup : ChallengeFailPopupWithConsumables, IFailShopHost
{
    /// <summary>The rescue levels' feature name for ads and spent units.</summary>
    public const string FeatureName = "freebus";

    public readonly FailShopSlot Slot = new();

    /// <summary>The give-up's wait, shown on the button itself.</summary>
    public readonly DeclineCountdown GiveUpCountdown = new();


    /// <summary>The feature name of this popup's ads and of the unit its consumable button spends.</summary>
    public override string AdFeatureName => FeatureName;

    /// <summary>True while the shop shows its extra-time offers in the retry's place.</summary>
    public bool ShopShown => Slot.Shown;

    public void OnPackGranted(string currencyId) => Slot.OnPackGranted(currencyId);

    public static bool GrannyHit(GameContext game) => game.GetGroup(GameMatcher.ObstacleHit).count > 0;

    /// <summary>"time" when the time ran out without an accident, else "granny".</summary>
    public static string FailReason(GameContext game) =>
        game.hasUnblockRemainingTime && game.unblockRemainingTime.Value <= UnblockLevel.OutOfTimeThreshold && !GrannyHit(game) ? "time" : "granny";

    public override string GetFailReason() => _contexts is { } contexts ? FailReason(contexts.game) : "granny";

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Slot.Remember(Entrance);
    }

    /// <summary>
    /// Both retries hidden; after an accident the plain retry; else out of time the plain retry without a unit in
    /// stock, or the unit's button with one; giving up is "No thanks". The shop, when it has offers, then takes the
    /// retries' place.
    /// </summary>
    public override void Setup()
    {
        if (_contexts is not { } contexts) return;
        var texts = contexts.app.Texts();
        RetryButton?.SceneObject.SetActive(false);
        RetryWithConsumablesButton?.SceneObject.SetActive(false);
        if (GrannyHit(contexts.game))
        {
            RetryButton?.SceneObject.SetActive(true);
            SetTexts(texts, "Challenge.FailPopup.Title.Accident", "Challenge.FailPopup.Retry");
        }
        else
        {
            SetTexts(texts, "Challenge.FailPopup.Title.Time", "Challenge.FailPopup.ReviveTime");
            if (ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraTime) < 1) RetryButton?.SceneObject.SetActive(true);
            else
            {
                RetryWithConsumablesButton?.SceneObject.SetActive(true);
                RetryWithConsumablesButton?.Setup(AdFeatureName, false, true);
            }
        }
        if (ContinueButton?.Label is { } giveUp) giveUp.LocalizeTextKey = "ChallengeConsumable.DismissButton.Label";
        SetupShop(contexts);
    }

    /// <summary>The title and the plain retry's label, by their keys.</summary>
    protected void SetTexts(Localization texts, string title, string retry)
    {
        if (Title is not null) Title.Text = texts[title];
        if (RetryButton?.Label is { } label) label.Text = texts[retry];
    }

    /// <summary>The shop, on a template that carries one: with offers it stands in both retries' place.</summary>
    private void SetupShop(Contexts contexts)
    {
        if (Slot.Shop is null) return;
        var retryShown = RetryButton?.SceneObject.ActiveSelf ?? false;
        Slot.Setup(contexts, this, false, GetFailReason() == "time", RetryButton, ContinueButton, "ChallengeConsumable.DismissButton.Label");
        if (Slot.Shown) RetryWithConsumablesButton?.SceneObject.SetActive(false);
        else RetryButton?.SceneObject.SetActive(retryShown);
    }

    /// <summary>
    /// The base entrance, the shop coming in at 0.6 s, and giving up beside it from then on: it stands there disabled,
    /// counting down, until the other fail popups' continue takes presses (3.9 s).
    /// </summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (Slot.Shop is null) return;
        Slot.Prepare(Entrance);
        Slot.Play(Entrance);
        if (ContinueButton?.Label is not { } label) return;
        Entrance.FadeIn(ShopAt, label.Label);
        Entrance.MoveBack(ShopAt, ContinueButton);
        GiveUpCountdown.Start(ContinueButton, label.LocalizeTextKey ?? "ChallengeConsumable.DismissButton.Label", GiveUpAt + StagedEntrance.StepDuration);
    }

    private const float ShopAt = 0.6f;

    /// <summary>When the give-up's step of the entrance begins; it takes presses one step later.</summary>
    public const float GiveUpAt = 3.4f;

    public override void OnDestroyed(GameEntity entity)
    {
        GiveUpCountdown.Kill();
        Slot.Cleanup();
        base.OnDestroyed(entity);
    }

    /// <summary>
    /// The retry for a rewarded video: after an accident the same rescue level again, else <see cref="AddTime"/>;
    /// then the lot is reset and the popup closes. A video without reward leaves the popup open.
    /// </summary>
    public override void Retry(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        LevelFlow.RewardedVideo(new AdCallParameters(AdFeatureName, AdFeatureName + "_level_retry_" + GetFailReason(),
            (LevelService.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture)), () =>
        {
            if (GrannyHit(game)) LevelService.StartCurrentUnblockLevel();
            else AddTime();
            CleanupLevelEntities();
            CloseAtOnce();
        }, null);
    }

    /// <summary>The video's revive: reported as a challenge level's retry, and the time set to the configured amount (not added).</summary>
    public void AddTime()
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        game.isFirstCarMovedInTimeTrial = false;
        game.isChallengeFirstMove = false;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        Tracking.Instance?.TrackChallengeLevelRetry(LevelService.CurrentLevel, LevelFlow.CurrentRecord(contexts));
        game.ReplaceUnblockRemainingTime(contexts.config.kestrow.TimeConsumableAddAmount);
    }

    /// <summary>Giving up after the fail: reported, counted as finished, and the main track again.</summary>
    public override void CompleteChallenge()
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        UnblockTrackingExtension.TrackUnblockLevelFail(Tracking.Instance, LevelService.CurrentLevel, UnblockLevel.Completed(game), LevelFlow.CurrentRecord(contexts));
        UnblockCounting.CountFinished(game);
        LevelService.StartCurrentLevel();
        CloseAtOnce();
    }
}
