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
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The won challenge: its reward (half on a replay of a claimed one), doubled for a rewarded video when the
/// configuration offers it, and the competitive score of this win. The title, subtitle and score bar come in one
/// after another, then the reward badge pops in, then the buttons. Leaving pays, claims the reward (which completes
/// the challenge) and opens the challenge list over the main level.
/// </summary>
public class ChallengeCompletePopup : ModalUiPopup, IModalDelegate
{
    public const float QuitDelay = 1.5f;
    public const float DoubleQuitDelay = 1f;

    public UiLabel? Title;
    public UiLabel? Subtitle;
    public CompetitiveBarView? CompetitiveBar;
    public UiButton? ContinueButton;
    public UiButton? DoubleButton;
    public CanvasGroup? DoubleButtonGroup;
    public UiLabel? DoubleValue;
    public ChallengeRewardUiView? challengeReward;

    /// <summary>The score line under the subtitle (and the golden car's share of the reward); it comes in with the subtitle.</summary>
    public UiLabel? Score;

    /// <summary>The score bar's wording ("Better than …").</summary>
    public UiLabel? Competitive;

    /// <summary>The authored places of the widgets that come in, and the running entrance (each fade and move 0.5 s).</summary>
    protected readonly StagedEntrance _showTween = new();

    private bool _remembered;
    private GameEntity? _challenge;
    private int _reward;
    private bool _paid;
    private bool _doubleOffered;
    private Tween? _badgeLater;

    /// <summary>The challenge this popup pays for.</summary>
    protected GameEntity? Challenge => _challenge;

    /// <summary>True once the reward was paid or handed to another payer.</summary>
    protected bool Paid => _paid;

    /// <summary>The coins this popup pays (set as it shows).</summary>
    public int PaidReward => _reward;

    /// <summary>The running entrance (none before the popup shows).</summary>
    public Sequence? ShowSequence => _showTween.Sequence;

    /// <summary>The creation step: the widgets that come in keep their authored places.</summary>
    protected virtual void RememberPositions() => _showTween.Remember(Title, Subtitle, Score, ContinueButton, DoubleButton, CompetitiveBar);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_remembered)
        {
            RememberPositions();
            _remembered = true;
        }
        _challenge = ChallengeLevelFlow.Current(contexts);
        _paid = false;
        _reward = 0;
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, Localization.KeyLevelCompleteTitle);
        _doubleOffered = DoubleButton is not null && contexts.config.hasChallengeConfig && contexts.config.challenge.DoubleRewardActive;
        DoubleButtonGroup?.SceneObject.SetActive(_doubleOffered);
        if (DoubleButton is not null) DoubleButton.IsInteractable = true;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is not { } contexts) return;
        _reward = GetChallengeReward();
        var texts = contexts.app.Texts();
        // Nothing to double on a challenge that pays nothing.
        DoubleButtonGroup?.SceneObject.SetActive(_doubleOffered && _reward > 0);
        if (DoubleValue is not null) DoubleValue.Text = texts.ChallengeCompletePopupDouble(ChallengeTemplates.Number(_reward * 2));
        challengeReward?.Setup();
        if (Score is not null) Score.Text = _challenge is null ? string.Empty : ChallengeTemplates.ScoreText(texts, _challenge);
        // A win that scoring did not run for has no bar to show.
        var scored = _challenge is { hasCurrentLevelFinishScore: true } && contexts.config.hasKestrowConfig && contexts.config.kestrow.CompetitiveEnabled;
        CompetitiveBar?.SceneObject.SetActive(scored);
        if (Competitive is not null && scored) Competitive.Text = CompetitiveScore.Text(texts, _challenge!.currentLevelFinishScore.Value);
        if (CompetitiveBar is not null && scored) CompetitiveBar.Setup();
        PlayEntrance();
    }

    private void PlayEntrance()
    {
        var sequence = _showTween.Begin();
        _showTween.HideTitlesAndContinue(Title, Subtitle, ContinueButton);
        StagedEntrance.Hide(Score?.Label);
        _showTween.Lower(Score);
        _showTween.Lower(DoubleButton);
        if (DoubleButtonGroup is not null) DoubleButtonGroup.Alpha = 0;
        var barGroup = CompetitiveBar?.SceneObject.GetOrAddComponent<CanvasGroup>();
        if (barGroup is not null) barGroup.Alpha = 0;
        _showTween.Lower(CompetitiveBar);
        _showTween.BringInTitles(Title, Subtitle);
        _showTween.FadeIn(0.5f, Score?.Label);
        _showTween.MoveBack(0.5f, Score);
        _showTween.FadeIn(0.5f, barGroup);
        _showTween.MoveBack(0.5f, CompetitiveBar);
        UiTweens.KillAndClear(ref _badgeLater);
        sequence.InsertCallback(0.3f, () =>
        {
            UiTweens.KillAndClear(ref _badgeLater);
            _badgeLater = UiTweens.Manager.DelayedCall(0.1f, () =>
            {
                _badgeLater = null;
                if (challengeReward is { } badge && _contexts is { } contexts) ShowReward(contexts, badge, AfterStarAnimation);
                else AfterStarAnimation();
            });
        });
    }

    /// <summary>The buttons come in once the reward badge popped in; continue is usable from then on.</summary>
    protected virtual void AfterStarAnimation()
    {
        var sequence = _showTween.Follow();
        _showTween.FadeIn(0.6f, ContinueButton);
        _showTween.MoveBack(0.6f, ContinueButton);
        _showTween.FadeIn(0.6f, DoubleButtonGroup);
        _showTween.MoveBack(0.6f, DoubleButton);
        sequence.InsertCallback(0.6f, () =>
        {
            if (ContinueButton is not null && !_paid) ContinueButton.IsInteractable = true;
        });
    }

    /// <summary>Pops the reward badge in with the coins this popup pays, then <paramref name="onShown"/>; variants show it their way.</summary>
    protected virtual void ShowReward(Contexts contexts, ChallengeRewardUiView badge, Action onShown)
    {
        badge.SetReward(_reward);
        badge.Show(onShown);
    }

    /// <summary>The coins this popup pays; variants add to the challenge's reward.</summary>
    protected virtual int GetChallengeReward() => RewardAmount(_challenge);

    /// <summary>The coins a win pays: the challenge's reward, half of it (rounded down) once the reward was claimed before.</summary>
    public static int RewardAmount(GameEntity? challenge) =>
        challenge is not { hasChallengeReward: true } ? 0 : challenge.isChallengeRewardClaimed ? challenge.challengeReward.Value / 2 : challenge.challengeReward.Value;

    public void AddListeners()
    {
        ContinueButton?.AddClickListener(Continue);
        DoubleButton?.AddClickListener(OnDouble);
    }

    public void RemoveListeners()
    {
        ContinueButton?.RemoveAllClickListeners();
        DoubleButton?.RemoveAllClickListeners();
    }

    private string Type => _contexts is { } c ? ChallengeHelper.GetChallengeType(c.game) : "challenge";

    /// <summary>Continue: an interstitial, then the reward, then back to the challenges.</summary>
    public virtual void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _paid) return;
        if (DoubleButton is not null) DoubleButton.IsInteractable = false;
        LevelFlow.AfterInterstitial(new AdCallParameters("challenge", Type + "_complete"), button, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = false;
            var level = _challenge is { hasChallengeLevel: true } c ? c.challengeLevel.Value : LevelService.CurrentLevel;
            Pay(contexts, _reward, challengeReward, "challenge_complete", "challenge_" + level.ToString(CultureInfo.InvariantCulture));
            QuitLater(QuitDelay);
        });
    }

    /// <summary>A rewarded video pays twice the reward in its place; without the reward the popup stays as it was.</summary>
    private void OnDouble(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _paid) return;
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;
        LevelFlow.RewardedVideo(new AdCallParameters("challenge", "double_" + Type + "_reward"), () =>
        {
            Pay(contexts, _reward * 2, DoubleButton, "double_challenge_reward", string.Empty);
            DoubleButton?.SceneObject.SetActive(false);
            QuitLater(DoubleQuitDelay);
        }, null);
    }

    /// <summary>
    /// Pays <paramref name="amount"/> coins once, reports them with the balance after the payment, and claims the
    /// reward (the challenge completes at once, while the popup lingers).
    /// </summary>
    protected void Pay(Contexts contexts, int amount, SceneComponent? from, string trigger, string details)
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
        TweenManager.Default.DelayedCall(delay, () =>
        {
            if (entity is { isEnabled: true } && _linkedEntity == entity) Quit();
        });
    }

    /// <summary>Every screen and the popup close, and the challenge list opens over the main level.</summary>
    protected void Quit()
    {
        if (_contexts is not { } contexts) return;
        _challenge = null;
        ModalService.Instance?.CloseAllScreens();
        CloseAtOnce();
        ChallengeLevelFlow.ReturnToChallenges(contexts);
    }

    /// <summary>A popup laid over this one first ends the entrance, so everything is in and usable on the way back.</summary>
    public override void Suspend(Action<ModalEngineView>? onComplete)
    {
        _showTween.Sequence?.Complete();
        base.Suspend(onComplete);
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _badgeLater);
        _showTween.Kill();
        base.Cleanup(isPooled);
    }
}
