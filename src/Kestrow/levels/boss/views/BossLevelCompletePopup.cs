using System.Globalization;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Levels.Boss.Views;

/// <summary>
/// The boss complete popup: a random title, the boss reward of 250 coins paid on Continue behind an interstitial, or 500 instead for a rewarded video; either way the current main-track
/// level starts again 1.5 s later.
/// </summary>
public class BossLevelCompletePopup : LevelRewardPopup
{
    public const int OldRewardConst = 250;
    public const int DoubleRewardAmount = 500;
    public const float QuitDelay = 1.5f;

    /// <summary>The boss reward; the golden car's extra amount comes with the golden car.</summary>
    public virtual int Reward => OldRewardConst;

    protected override bool DoubleOffered => _contexts is { config.hasKestrowConfig: true } c && c.config.kestrow.BossLevelsDoubleReward;

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        TrackLevelComplete();
        if (DoubleValue is not null) DoubleValue.Text = DoubleRewardAmount.ToString(CultureInfo.InvariantCulture);
        if (DoubleButton is not null) DoubleButton.IsInteractable = true;
        if (RewardLabel is not null) RewardLabel.Text = "0";
        var sequence = Entrance.Begin();
        if (DoubleButtonGroup is not null) DoubleButtonGroup.Alpha = 0;
        Entrance.HideTitlesAndContinue(Title, Subtitle, ContinueButton);
        Entrance.BringInTitles(Title, Subtitle);
        sequence.InsertCallback(0.4f, () =>
        {
            RewardLabel?.Label.DOCounter(0, Reward, 0.6f);
            var after = UiTweens.Sequence();
            after.AppendInterval(0.6f);
            after.AppendCallback(AfterStarAnimation);
        });
    }

    /// <summary>The boss complete event, with the boss index of the slot and the boss level played.</summary>
    public virtual void TrackLevelComplete()
    {
        if (_contexts is { } contexts) BossTrackingExtension.TrackBossLevelComplete(BossLevel.SlotIndex(contexts), LevelService.BossLevelIndex, LevelFlow.CurrentRecord(contexts));
    }

    /// <summary>Continue and the double-reward button come in once the reward has counted up.</summary>
    public virtual void AfterStarAnimation()
    {
        var sequence = UiTweens.Sequence();
        if (ContinueButton?.Label?.Label is { } label) sequence.Insert(0.6f, label.DOFade(1, StagedEntrance.StepDuration));
        if (ContinueButton?.SceneObject.GetComponent<CanvasGroup>() is { } continueGroup) sequence.Insert(0.6f, continueGroup.DOFade(1, StagedEntrance.StepDuration));
        if (DoubleButtonGroup is not null) sequence.Insert(0.6f, DoubleButtonGroup.DOFade(1, StagedEntrance.StepDuration));
        if (ContinueButton is not null) sequence.Insert(0.6f, ContinueButton.SceneObject.RectTransform().DOAnchorPos(
            ContinueButton.SceneObject.RectTransform().AnchoredPosition + new System.Numerics.Vector2(0, StagedEntrance.Drop), StagedEntrance.StepDuration));
        sequence.InsertCallback(0.6f, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
    }

    /// <summary>Continue: the boss reward after an interstitial, then the main track again.</summary>
    public override void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts || Paid) return;
        if (DoubleButton is not null) DoubleButton.IsInteractable = false;
        LevelFlow.AfterInterstitial(ContinueAd, button, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = false;
            Pay(contexts, Reward, BossViewTweens.ScreenCentre(RewardLabel), ContinueTrigger, "complete");
            QuitLater(AfterContinue);
        });
    }

    /// <summary>A rewarded video pays 500 coins in place of the normal reward; without reward Continue is as it was.</summary>
    public override void DoubleReward(UiButtonBase button)
    {
        if (_contexts is not { } contexts || Paid) return;
        var continueWasInteractable = ContinueButton?.IsInteractable ?? false;
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;
        LevelFlow.RewardedVideo(DoubleAd, () =>
        {
            Pay(contexts, DoubleRewardAmount, BossViewTweens.ScreenCentre(DoubleButton), DoubleAd.AdLocation, "");
            DoubleButton?.SceneObject.SetActive(false);
            QuitLater(QuitBossLevel);
        }, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = continueWasInteractable;
        });
    }

    /// <summary>Pays <paramref name="amount"/> coins once, flying from <paramref name="from"/>, and reports them.</summary>
    protected void Pay(Contexts contexts, int amount, System.Numerics.Vector2 from, string trigger, string details)
    {
        if (Paid) return;
        Paid = true;
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, from, amount);
        Tracking.Instance?.TrackCurrencyReceived(trigger, amount, BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? amount,
            details, CurrencyTrackingExtension.SoftCurrency);
    }

    /// <summary>The interstitial before the reward of Continue.</summary>
    protected virtual AdCallParameters ContinueAd => new("boss", "boss_level_continue");

    /// <summary>The currency trigger of the reward of Continue.</summary>
    protected virtual string ContinueTrigger => "boss_level";

    /// <summary>The rewarded video of the doubled reward; its location is the currency trigger too.</summary>
    protected virtual AdCallParameters DoubleAd => new("boss", "double_boss_reward");

    /// <summary>Where Continue leads once its reward has flown: back to the main track.</summary>
    protected virtual void AfterContinue() => QuitBossLevel();

    private void QuitLater(Action quit)
    {
        var entity = _linkedEntity;
        Platform.Tweens.TweenManager.Default.DelayedCall(QuitDelay, () =>
        {
            if (entity is { isEnabled: true } && _linkedEntity == entity) quit();
        });
    }

    /// <summary>Back to the main track: the current level starts again and the popup closes.</summary>
    public void QuitBossLevel()
    {
        LevelService.StartCurrentLevel();
        CloseAtOnce();
    }
}
