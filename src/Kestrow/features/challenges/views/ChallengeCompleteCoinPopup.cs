using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Currency;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Tweens;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The won challenge paid through the coin multiplier bar in the place of continue and double: a video multiplies
/// the reward, the decline pays it plain behind an interstitial, and either way the challenges come back 2 s later.
/// Closed any other way, the popup pays the plain reward as it hides.
/// </summary>
public class ChallengeCompleteCoinPopup : ChallengeCompletePopup
{
    public const string TemplateName = "ChallengeCompleteCoinPopup";
    public const float InteractiveCoinMultiplierAppearDelay = 0.8f;
    public const float NextStepDelay = 2f;
    public const string NormalChallengeMultiplier = "normal_challenge_multiplier";
    public const string HardChallengeMultiplier = "hard_challenge_multiplier";

    /// <summary>The continue label's grey once the bar paid.</summary>
    public static readonly Platform.UI.Color PaidContinueColor = new(0.17254902f, 0.17254902f, 0.17254902f, 1f);

    public InteractiveCoinMultiplierView? _interactiveCoinMultiplierView;

    private MultiplierBarHost? _host;
    private Sequence? _reveal;
    private Tween? _nextStep;
    private bool _coinRewardGiven;

    public bool CoinRewardGiven => _coinRewardGiven;

    public MultiplierBarHost Host => _host ??= new MultiplierBarHost(_interactiveCoinMultiplierView
        ?? throw new InvalidOperationException("The challenge coin popup has no multiplier bar."));

    /// <summary>Which popup a won challenge opens, by the configuration and the golden car's bonus.</summary>
    public static string PopupName(Contexts contexts)
    {
        var game = contexts.game;
        var config = contexts.config.hasKestrowConfig ? contexts.config.kestrow : null;
        var hard = game.hasCurrentChallengeDifficulty && game.currentChallengeDifficulty.Value == ChallengeDifficulty.Hard;
        // The golden car's waiting bonus comes first: the plain popup would not pay it.
        if (game.isShowGoldenCarMultiplierOnLevelCompletePopup && ViewTemplates.IsShipped(GoldenCarMultiplierChallengeCompletePopupView.TemplateName))
            return GoldenCarMultiplierChallengeCompletePopupView.TemplateName;
        // The plain popup carries the competitive line.
        if (config is { CompetitiveEnabled: true } && (hard || config.NormalCompetitiveEnabled)) return ChallengePopups.Complete(contexts);
        var claimed = ChallengeLevelFlow.Current(contexts) is { isChallengeRewardClaimed: true };
        if (config is { InteractiveCoinMultiplierChallengeEnabled: true } && (!claimed || config.InteractiveCoinMultiplierChallengeFinishedEnabled)) return TemplateName;
        return ChallengePopups.Complete(contexts);
    }

    /// <summary>The creation step also keeps the multiplier bar's place.</summary>
    protected override void RememberPositions()
    {
        base.RememberPositions();
        _ = Host;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        _ = Host;
        base.Link(contexts, entity);
        var hard = contexts.game.hasCurrentChallengeDifficulty && contexts.game.currentChallengeDifficulty.Value == ChallengeDifficulty.Hard;
        Host.Link(contexts, MultiplierLocation(contexts, hard), OnSuccess, OnCancel);
        _coinRewardGiven = false;
        ContinueButton?.SceneObject.SetActive(false);
        DoubleButtonGroup?.SceneObject.SetActive(false);
        DoubleButton?.SceneObject.SetActive(false);
    }

    /// <summary>The bar waits, lowered and transparent, for the reward badge; it pays what this popup pays.</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        DoubleButtonGroup?.SceneObject.SetActive(false);
        Host.Bar.CustomEndCurrency = PaidReward;
        Host.Show();
    }

    /// <summary>In the place of continue and double, the multiplier bar comes in; its video button is armed once it is in.</summary>
    protected override void AfterStarAnimation()
    {
        UiTweens.KillAndClear(ref _reveal);
        _reveal = UiTweens.Sequence().SetTarget(this);
        Host.Reveal(_reveal, InteractiveCoinMultiplierAppearDelay);
        _reveal.OnComplete(() => _interactiveCoinMultiplierView?.AddRvButtonListener());
    }

    protected virtual string MultiplierLocation(Contexts contexts, bool hard) => hard ? HardChallengeMultiplier : NormalChallengeMultiplier;

    /// <summary>The bar paid the multiplied reward: the reward is claimed and the challenges come back.</summary>
    private void OnSuccess()
    {
        // The hidden continue reads as done, in grey.
        if (ContinueButton?.Label is { } label && _contexts is { } contexts)
        {
            label.Text = contexts.app.Texts()[Localization.KeyLevelCompleteContinue];
            label.Color = PaidContinueColor;
        }
        _coinRewardGiven = true;
        Claim();
        OnRewardGiven();
        After(Quit);
    }

    /// <summary>The reward was paid, while the challenge still runs.</summary>
    protected virtual void OnRewardGiven()
    {
    }

    /// <summary>The bar paid the plain reward: the reward is claimed and the challenges come back after an interstitial.</summary>
    private void OnCancel()
    {
        _coinRewardGiven = true;
        Claim();
        OnRewardGiven();
        After(() => LevelFlow.AfterInterstitial(new AdCallParameters("challenge", "challenge_complete"), null, Quit));
    }

    private void After(Action step)
    {
        UiTweens.KillAndClear(ref _nextStep);
        _nextStep = UiTweens.Manager.DelayedCall(NextStepDelay, step);
    }

    /// <summary>The bar pays: continue only closes the popup.</summary>
    public override void Continue(UiButtonBase button) => CloseAtOnce();

    /// <summary>
    /// Hidden before the bar paid (closed some other way), the popup pays the level's plain end coins, with no flight,
    /// and claims nothing: the challenge's reward stays to be won.
    /// </summary>
    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        if (_coinRewardGiven || _contexts is not { } contexts) return;
        _coinRewardGiven = true;
        var amount = contexts.game.LevelEndCurrencyOrDefault(0);
        if (amount > 0)
        {
            contexts.game.CollectCurrency(CurrencyService.GoldCurrencyId, amount);
            Tracking.Instance?.TrackCurrencyReceived(BonusCurrencyView.TrackingTrigger, amount,
                BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? amount,
                "lvl_" + LevelService.CurrentLevel.ToString(CultureInfo.InvariantCulture), CurrencyTrackingExtension.SoftCurrency);
        }
        OnRewardGiven();
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _host?.Destroy();
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _nextStep);
        UiTweens.KillAndClear(ref _reveal);
        base.Cleanup(isPooled);
    }
}
