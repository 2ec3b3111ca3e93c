using System.Globalization;
using Kestrow;
using Kestrow.App.Randomness;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The won traffic-puzzle level: a random title, the level's diamonds counting up, Continue (behind an
/// interstitial) or twice the diamonds for a rewarded video, then the next level. The amount is drawn from a stream
/// seeded with the level number, so a level always pays the same.
/// </summary>
public sealed class TrafficPuzzleLevelCompletePopup : LevelRewardPopup
{
    public const string TemplateName = "TrafficPuzzleLevelCompletePopup";
    public const float ContinueQuitDelay = 1.5f;
    public const float DoubleQuitDelay = 1f;

    /// <summary>The reward badge: hidden when the popup shows, it pops in with "+" and the diamonds.</summary>
    public ChallengeRewardUiView? challengeReward;

    private int _reward;

    /// <summary>The diamonds of this level's win: in [min, max) of the configuration, from a stream seeded with the level.</summary>
    public static int Reward(Contexts contexts)
    {
        var level = contexts.trafficPuzzleMeta.hasTrafficPuzzleLevel ? contexts.trafficPuzzleMeta.trafficPuzzleLevel.Level : 0;
        if (!contexts.config.hasTrafficPuzzleConfig) return 0;
        var config = contexts.config.trafficPuzzle;
        var (min, max) = (config.CurrencyFromLevelCompleteMin, config.CurrencyFromLevelCompleteMax);
        return max <= min ? min : new RandomService(level).Int(min, max);
    }

    protected override bool DoubleOffered => _contexts is { config.hasChallengeConfig: true } c && c.config.challenge.DoubleRewardActive;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        DoubleButton?.SceneObject.SetActive(true);
        if (DoubleButton is not null) DoubleButton.IsInteractable = true;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is not { } contexts) return;
        _reward = Reward(contexts);
        DoubleButtonGroup?.SceneObject.SetActive(DoubleOffered);
        if (DoubleValue is not null) DoubleValue.Text = (2 * _reward).ToString(CultureInfo.InvariantCulture);
        if (DoubleButton is not null) DoubleButton.IsInteractable = true;
        challengeReward?.Setup();
        var sequence = Entrance.Begin();
        // Only Continue's label waits for its step: the button itself stands, unusable, from the start.
        StagedEntrance.Hide(Title?.Label);
        StagedEntrance.Hide(Subtitle?.Label);
        StagedEntrance.Hide(ContinueButton?.Label?.Label);
        if (DoubleButtonGroup is not null) DoubleButtonGroup.Alpha = 0;
        Entrance.Lower(Title);
        Entrance.Lower(Subtitle);
        Entrance.Lower(ContinueButton);
        Entrance.Lower(DoubleButton);
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;
        Entrance.BringInTitles(Title, Subtitle);
        // The badge starts at 0.3 s and takes its amount 0.1 s later; the buttons follow when its pop-in ends.
        sequence.InsertCallback(0.3f + 0.1f, () =>
        {
            if (challengeReward is not { } badge)
            {
                AfterStar();
                return;
            }
            badge.SetReward(_reward);
            badge.Show(AfterStar);
        });
    }

    /// <summary>Continue and the double button come in once the reward has counted up.</summary>
    private void AfterStar()
    {
        if (_contexts is null) return;
        var sequence = Entrance.Follow();
        Entrance.FadeIn(0.6f, ContinueButton);
        Entrance.FadeIn(0.6f, DoubleButtonGroup);
        Entrance.MoveBack(0.6f, ContinueButton);
        Entrance.MoveBack(0.6f, DoubleButton);
        sequence.InsertCallback(0.6f, () =>
        {
            if (ContinueButton is not null && !Paid) ContinueButton.IsInteractable = true;
        });
    }

    public override void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts || Paid) return;
        if (DoubleButton is not null) DoubleButton.IsInteractable = false;
        LevelFlow.AfterInterstitial(new AdCallParameters("traffic_puzzle", "traffic_puzzle_complete"), button, () =>
        {
            if (Paid) return;
            if (ContinueButton is not null) ContinueButton.IsInteractable = false;
            if (DoubleButton is not null) DoubleButton.IsInteractable = false;
            var level = contexts.trafficPuzzleMeta.hasTrafficPuzzleLevel ? contexts.trafficPuzzleMeta.trafficPuzzleLevel.Level : 0;
            Pay(_reward, challengeReward, "level_" + (level + 1).ToString(CultureInfo.InvariantCulture));
            QuitAfter(ContinueQuitDelay);
        });
    }

    /// <summary>A watched video pays twice the reward in place of it; a refused one grants nothing and leaves Continue as it was.</summary>
    public override void DoubleReward(UiButtonBase button)
    {
        if (_contexts is null || Paid) return;
        var continueWasInteractable = ContinueButton?.IsInteractable ?? false;
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;
        LevelFlow.RewardedVideo(new AdCallParameters("traffic_puzzle", "double_reward"), () =>
        {
            if (Paid) return;
            Pay(2 * _reward, DoubleButton, "");
            DoubleButton?.SceneObject.SetActive(false);
            QuitAfter(DoubleQuitDelay);
        }, () =>
        {
            // Continue stays the way on, so a refused video never leaves the player stuck.
            if (ContinueButton is not null && !Paid) ContinueButton.IsInteractable = continueWasInteractable;
        });
    }

    private void Pay(int amount, Platform.Scene.SceneComponent? from, string details)
    {
        Paid = true;
        Inventory.Instance?.GetCurrency(CurrencyTypes.Diamonds)?.Add(amount, BossViewTweens.ScreenCentre(from), details);
    }

    private void QuitAfter(float seconds)
    {
        var entity = _linkedEntity;
        Platform.Tweens.TweenManager.Default.DelayedCall(seconds, () =>
        {
            if (_linkedEntity != entity || entity is not { isEnabled: true } || _contexts is not { } contexts) return;
            TrafficPuzzleGameService.Instance?.StartNextLevel(contexts);
            if (entity.isEnabled) entity.isDestroyed = true;
        }, ignoreTimeScale: true);
    }

}
