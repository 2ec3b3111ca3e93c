using System.Globalization;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The won challenge: its reward (half on a replay of a claimed one), doubled for a rewarded video when the
/// configuration offers it, and the competitive score of this win. Leaving pays, claims the reward (which completes
/// the challenge) and opens the challenge list over the main level.
/// </summary>
public class ChallengeCompletePopupView : ModalUiPopup, IModalDelegate
{
    public const float QuitDelay = 1.5f;
    public const float DoubleQuitDelay = 1f;

    public UiLabel? Reward;
    public ChallengeRewardUiView? RewardBadge;
    public UiLabel? Score;
    public UiLabel? Competitive;
    public CompetitiveBarView? CompetitiveBar;
    public UiButton? Continue;
    public UiButton? DoubleButton;
    public UiLabel? DoubleValue;

    private GameEntity? _challenge;
    private int _reward;
    private bool _paid;

    /// <summary>The challenge this popup pays for.</summary>
    protected GameEntity? Challenge => _challenge;

    /// <summary>True once the reward was paid or handed to another payer.</summary>
    protected bool Paid => _paid;

    /// <summary>The coins this popup pays.</summary>
    public int PaidReward => _reward;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _challenge = ChallengeLevelFlow.Current(contexts);
        _reward = GetChallengeReward(contexts);
        _paid = false;
        var texts = contexts.app.Texts();
        if (Reward is not null) Reward.Text = texts.ChallengeCompletePopupReward(ChallengeTemplates.Number(_reward));
        if (RewardBadge is not null)
        {
            RewardBadge.Setup();
            ShowReward(contexts, RewardBadge);
        }
        if (Score is not null) Score.Text = _challenge is null ? string.Empty : ChallengeTemplates.ScoreText(texts, _challenge);
        // A win that scoring did not run for has no bar to show.
        var scored = _challenge is { hasCurrentLevelFinishScore: true } && contexts.config.hasKestrowConfig && contexts.config.kestrow.CompetitiveEnabled;
        Competitive?.SceneObject.SetActive(scored);
        CompetitiveBar?.SceneObject.SetActive(scored);
        if (Competitive is not null && scored) Competitive.Text = CompetitiveScore.Text(texts, _challenge!.currentLevelFinishScore.Value);
        if (CompetitiveBar is not null && scored) CompetitiveBar.Setup();
        var doubled = contexts.config.hasChallengeConfig && contexts.config.challenge.DoubleRewardActive && _reward > 0;
        DoubleButton?.SceneObject.SetActive(doubled);
        if (DoubleButton is not null) DoubleButton.IsInteractable = true;
        if (Continue is not null) Continue.IsInteractable = true;
        if (DoubleValue is not null) DoubleValue.Text = texts.ChallengeCompletePopupDouble(ChallengeTemplates.Number(_reward * 2));
    }

    /// <summary>Pops the reward badge in with the coins this popup pays; variants show it their way.</summary>
    protected virtual void ShowReward(Contexts contexts, ChallengeRewardUiView badge)
    {
        badge.SetReward(_reward);
        badge.Show(null);
    }

    /// <summary>The coins this popup pays; variants add to the challenge's reward.</summary>
    protected virtual int GetChallengeReward(Contexts contexts) => RewardAmount(_challenge);

    /// <summary>The coins a win pays: the challenge's reward, half of it (rounded down) once the reward was claimed before.</summary>
    public static int RewardAmount(GameEntity? challenge) =>
        challenge is not { hasChallengeReward: true } ? 0 : challenge.isChallengeRewardClaimed ? challenge.challengeReward.Value / 2 : challenge.challengeReward.Value;

    public void AddListeners()
    {
        Continue?.AddClickListener(OnContinue);
        DoubleButton?.AddClickListener(OnDouble);
    }

    public void RemoveListeners()
    {
        Continue?.RemoveAllClickListeners();
        DoubleButton?.RemoveAllClickListeners();
    }

    private string Type => _contexts is { } c ? ChallengeHelper.GetChallengeType(c.game) : "challenge";

    /// <summary>Continue: an interstitial, then the reward, then back to the challenges.</summary>
    private void OnContinue(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _paid) return;
        if (DoubleButton is not null) DoubleButton.IsInteractable = false;
        LevelFlow.AfterInterstitial(new AdCallParameters("challenge", Type + "_complete"), button, () =>
        {
            if (Continue is not null) Continue.IsInteractable = false;
            var level = _challenge is { hasChallengeLevel: true } c ? c.challengeLevel.Value : LevelService.CurrentLevel;
            Pay(contexts, _reward, RewardFrom, "challenge_complete", "challenge_" + level.ToString(CultureInfo.InvariantCulture));
            QuitLater(QuitDelay);
        });
    }

    /// <summary>A rewarded video pays twice the reward in its place; without the reward the popup stays as it was.</summary>
    private void OnDouble(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _paid) return;
        if (Continue is not null) Continue.IsInteractable = false;
        LevelFlow.RewardedVideo(new AdCallParameters("challenge", "double_" + Type + "_reward"), () =>
        {
            Pay(contexts, _reward * 2, DoubleButton, "double_challenge_reward", string.Empty);
            DoubleButton?.SceneObject.SetActive(false);
            QuitLater(DoubleQuitDelay);
        }, null);
    }

    /// <summary>Where the paid coins fly from: the reward badge, or the reward line.</summary>
    protected Platform.Scene.SceneComponent? RewardFrom => (Platform.Scene.SceneComponent?)RewardBadge ?? Reward;

    /// <summary>
    /// Pays <paramref name="amount"/> coins once, reports them with the balance after the payment, and claims the
    /// reward (the challenge completes at once, while the popup lingers).
    /// </summary>
    protected void Pay(Contexts contexts, int amount, Platform.Scene.SceneComponent? from, string trigger, string details)
    {
        if (!Claim()) return;
        if (amount <= 0) return;
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, BossViewTweens.ScreenCentre(from), amount);
        Tracking.Instance?.TrackCurrencyReceived(trigger, amount, BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? amount,
            details, CurrencyTrackingExtension.SoftCurrency);
    }

    /// <summary>Claims the reward once (the challenge completes at once); false when it was claimed already.</summary>
    protected bool Claim()
    {
        if (_paid) return false;
        _paid = true;
        if (_challenge is { isEnabled: true } challenge) challenge.isChallengeRewardClaimed = true;
        return true;
    }

    protected void QuitLater(float delay)
    {
        var entity = _linkedEntity;
        Platform.Tweens.TweenManager.Default.DelayedCall(delay, () =>
        {
            if (entity is { isEnabled: true } && _linkedEntity == entity) Quit();
        });
    }

    /// <summary>The popup closes and the challenge list opens over the main level.</summary>
    protected void Quit()
    {
        if (_contexts is not { } contexts) return;
        _challenge = null;
        CloseAtOnce();
        ChallengeLevelFlow.ReturnToChallenges(contexts);
    }
}
