using System.Globalization;
using Kestrow.Levels.Counters.Systems;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Currency;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.MiniGames.CoinMultiplier.Views;

/// <summary>
/// The level-complete popup of a normal level on which the coin multiplier is offered: its level-end coins are
/// paid only through the bar, multiplied after a video or plain after the decline, and the next level follows
/// 2 s later. Closed any other way, it pays the plain coins once as it hides. The coin row here only shows the
/// amount (a level-end coin view would pay the plain coins again as it closes), and the bar takes the place of
/// the continue button.
/// </summary>
public class LevelCompleteInteractiveCoinMultiplierPopupView : LevelCompleteDailyPopupView
{
    public const string TemplateName = "Kestrow LevelCompleteSkinInteractiveCoinMultiplierPopup";
    public const float InteractiveCoinMultiplierAppearDelay = 0.8f;
    public const string NormalLevelMultiplierLocation = "normal_coin_multiplier";
    public const float NextStepDelay = 2f;

    public SceneObject? CoinRow;
    public UiLabel? CoinRowAmount;
    public InteractiveCoinMultiplierView? interactiveCoinMultiplierView;

    private MultiplierBarHost? _host;
    private Tween? _nextStep;
    private bool _coinRewardGiven;

    public bool CoinRewardGiven => _coinRewardGiven;

    public MultiplierBarHost Host => _host ??= new MultiplierBarHost(interactiveCoinMultiplierView
        ?? throw new InvalidOperationException("The multiplier popup has no multiplier bar."));

    protected override SceneObject? CoinRowObject => CoinRow;

    /// <summary>The ad location the bar's video reports.</summary>
    protected virtual string MultiplierLocation => NormalLevelMultiplierLocation;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (CoinRowAmount is not null) CoinRowAmount.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", LevelEndCurrency);
        Host.Link(contexts, MultiplierLocation, OnBarSuccess, OnBarCancel);
        _coinRewardGiven = false;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        Host.Show();
    }

    /// <summary>The coin row, then the bar: its video button works once the bar has come in.</summary>
    protected override void AfterSkinAnimation()
    {
        var sequence = Entrance.Follow();
        RevealCoinRow(sequence);
        Host.Reveal(sequence, InteractiveCoinMultiplierAppearDelay);
        sequence.OnComplete(() => interactiveCoinMultiplierView?.AddRvButtonListener());
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        if (_coinRewardGiven || _contexts is not { } contexts) return;
        _coinRewardGiven = true;
        var reward = LevelEndCurrency;
        StoreLevelEndAheadSystem.SettleLevelEndCoins();
        contexts.game.CollectCurrency(CurrencyService.GoldCurrencyId, reward);
        TrackCurrencyReceived(reward);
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

    /// <summary>Reports coins already credited, with the balance that includes them.</summary>
    protected virtual void TrackCurrencyReceived(int reward) =>
        Tracking.Instance?.TrackCurrencyReceived(BonusCurrencyView.TrackingTrigger, reward,
            BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId),
            "lvl_" + CurrentLevel.ToString(CultureInfo.InvariantCulture), CurrencyTrackingExtension.SoftCurrency);

    private void OnBarSuccess()
    {
        _coinRewardGiven = true;
        After(StartNextLevel);
    }

    private void OnBarCancel()
    {
        _coinRewardGiven = true;
        After(() =>
        {
            if (_contexts is { } contexts) LevelCompleteHelper.Continue(contexts, null, StartNextLevel);
        });
    }

    private void After(Action step)
    {
        UiTweens.KillAndClear(ref _nextStep);
        _nextStep = UiTweens.Manager.DelayedCall(NextStepDelay, step);
    }

    protected int LevelEndCurrency => _contexts?.game is { hasLevelEndCurrency: true } game ? game.levelEndCurrency.Value : 0;

    private int CurrentLevel => _contexts?.game is { hasCurrentLevel: true } game ? game.currentLevel.Value : 0;
}
