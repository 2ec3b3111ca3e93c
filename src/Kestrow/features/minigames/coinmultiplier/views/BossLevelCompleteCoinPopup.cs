using System.Globalization;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Currency;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Tweens;

namespace Kestrow.Features.MiniGames.CoinMultiplier.Views;

/// <summary>
/// The boss complete popup whose reward is paid through the coin multiplier bar in the place of Continue: a video
/// multiplies it, the decline pays it plain behind an interstitial, and either way the main track comes back 2 s
/// later. The double-reward video stays; closed any other way, the popup pays the level-end coins as it hides.
/// </summary>
public class BossLevelCompleteCoinPopup : BossLevelCompletePopup
{
    public const float InteractiveCoinMultiplierAppearDelay = 0.8f;
    public const string BossLevelMultiplierLocation = "boss_coin_multiplier";
    public const float NextStepDelay = 2f;

    public InteractiveCoinMultiplierView? _interactiveCoinMultiplierView;

    private MultiplierBarHost? _host;
    private Tween? _nextStep;
    private bool _coinRewardGiven;

    public bool CoinRewardGiven => _coinRewardGiven;

    /// <summary>The ad location the bar's video reports.</summary>
    protected virtual string MultiplierLocation => BossLevelMultiplierLocation;

    /// <summary>What the bar multiplies: the boss reward here.</summary>
    protected virtual int BarAmount => Reward;

    public MultiplierBarHost Host => _host ??= new MultiplierBarHost(_interactiveCoinMultiplierView
        ?? throw new InvalidOperationException("The boss coin popup has no multiplier bar."));

    public override void Link(Contexts contexts, GameEntity entity)
    {
        _ = Host;
        base.Link(contexts, entity);
        Host.Link(contexts, MultiplierLocation, OnSuccess, OnCancel);
        _coinRewardGiven = false;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        Host.Bar.CustomEndCurrency = BarAmount;
        Host.Show();
    }

    /// <summary>The double-reward button, then the bar; the bar's video works once it has come in.</summary>
    public override void AfterStarAnimation()
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        if (DoubleButtonGroup is not null) sequence.Insert(0.6f, DoubleButtonGroup.DOFade(1, StagedEntrance.StepDuration));
        Host.Reveal(sequence, InteractiveCoinMultiplierAppearDelay);
        sequence.OnComplete(() => _interactiveCoinMultiplierView?.AddRvButtonListener());
    }

    private void OnSuccess()
    {
        _coinRewardGiven = true;
        OnRewardGiven();
        After(QuitBossLevel);
    }

    /// <summary>The bar paid, while the boss level still runs.</summary>
    protected virtual void OnRewardGiven()
    {
    }

    private void OnCancel()
    {
        _coinRewardGiven = true;
        OnRewardGiven();
        After(() => LevelFlow.AfterInterstitial(new AdCallParameters("boss", "boss_level_continue"), null, QuitBossLevel));
    }

    private void After(Action step)
    {
        UiTweens.KillAndClear(ref _nextStep);
        _nextStep = UiTweens.Manager.DelayedCall(NextStepDelay, step);
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        if (_coinRewardGiven || _contexts is not { game: { hasLevelEndCurrency: true } game }) return;
        _coinRewardGiven = true;
        var amount = game.levelEndCurrency.Value;
        game.CollectCurrency(CurrencyService.GoldCurrencyId, amount);
        var level = game.CurrentLevelOrDefault(0);
        Tracking.Instance?.TrackCurrencyReceived(BonusCurrencyView.TrackingTrigger, amount, BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId),
            "lvl_" + level.ToString(CultureInfo.InvariantCulture), CurrencyTrackingExtension.SoftCurrency);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _host?.Destroy();
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _nextStep);
        base.Cleanup(isPooled);
    }
}
