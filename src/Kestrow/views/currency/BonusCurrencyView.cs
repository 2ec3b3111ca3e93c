using System.Numerics;
using Kestrow.Core.Numbers;
using Kestrow.Levels.Counters.Systems;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Currency;

/// <summary>
/// The level-end coin row of level popups: "+N" coins and, at the configured levels, a button that offers a
/// rewarded video for the multiplied amount. It pays exactly once per set-up: multiplied and flying from the button
/// when the video was watched, or plain when the widget is disabled without that.
/// </summary>
public sealed class BonusCurrencyView : SceneComponent
{
    public const string TrackingTrigger = "level_end";
    public const string AdFeature = "level";
    public const string AdLocation = "bonus_currency_level_complete";

    public UiLabel? _label;
    public UiButton? _bonusButton;
    public UiLabel? _bonusCurrency;
    public UiLabel? _multiplierLabel;
    public UiLabel? _bonusCurrencyWithRewarded;
    public SceneObject? _bonusCurrencyParent;

    /// <summary>The "+N" amount label.</summary>
    public UiLabel? BonusCurrency => _bonusCurrency;

    private LayoutElement? _layoutElement;
    private Contexts? _contexts;
    private int _currency;
    private bool _claimed;
    private bool _showBonusParent;
    private bool _created;
    private Tween? _multiplierTween;

    /// <summary>The ad service of the video button; the app's own unless a test sets one.</summary>
    public IAdService? Ads { get; set; }

    public int Currency => _currency;

    public bool Claimed => _claimed;

    public bool ShowsBonusGroup => _showBonusParent;

    public void Setup(Contexts contexts)
    {
        Create();
        _contexts = contexts;
        _claimed = false;
        var game = contexts.game;
        if (_layoutElement is not null) _layoutElement.IgnoreLayout = game.isLevelFailed;
        if (game.isLevelFailed)
        {
            _showBonusParent = false;
            _label?.SceneObject.SetActive(false);
            _currency = 0;
            return;
        }

        _label?.SceneObject.SetActive(true);
        // Without a level-currency configuration no coins were drawn and no bonus is offered.
        var config = contexts.config.hasLevelCurrencyConfig ? contexts.config.levelCurrency : null;
        var completedLevels = game.CompletedLevelsOrDefault(0);
        _showBonusParent = config is not null
            && completedLevels.IsInIntervalSequence(config.CurrencyMultiplierLevelStart - 1, config.CurrencyMultiplierLevelInterval);
        if (game.hasLevelEndCurrency) _currency = game.levelEndCurrency.Value;

        var multiplier = config?.CurrencyMultiplier ?? 1;
        _bonusButton?.SceneObject.SetActive(true);
        if (_bonusCurrency is not null) _bonusCurrency.Text = string.Format("+{0}", _currency);
        if (_multiplierLabel is not null) _multiplierLabel.Text = CurrencyTexts.Multiplier(multiplier);
        if (_bonusCurrencyWithRewarded is not null) _bonusCurrencyWithRewarded.Text = RewardMath.Multiply(_currency, multiplier).ToString();
        _bonusCurrencyParent?.SetActive(false);
    }

    public void ShowAnimation()
    {
        if (!_showBonusParent || _bonusCurrencyParent is null) return;
        _bonusCurrencyParent.SetActive(true);
        var group = _bonusCurrencyParent.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.DOFade(1f, 0.2f);
        PunchScale.Play(_bonusCurrencyParent.Transform, new Vector3(0.1f, 0.1f, 0f), 0.5f, 7, 1f);
    }

    public void GetBonusRewardedCurrency(UiButtonBase button)
    {
        button.IsInteractable = false;
        (Ads ?? AdService.Instance).ShowRewardedVideo(
            new AdCallParameters(AdFeature, AdLocation),
            success =>
            {
                if (success) GetBonusCurrency();
                button.IsInteractable = true;
            },
            () => button.IsInteractable = true);
    }

    public void GetBonusCurrency()
    {
        if (_claimed) return;
        var contexts = _contexts ?? Contexts.sharedInstance;
        var from = _bonusButton is null ? Vector2.Zero : _bonusButton.SceneObject.RectTransform().ScreenRect.Center;
        var multiplier = contexts.config.hasLevelCurrencyConfig ? contexts.config.levelCurrency.CurrencyMultiplier : 1;
        var paid = RewardMath.Multiply(_currency, multiplier);
        StoreLevelEndAheadSystem.SettleLevelEndCoins();
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, from, paid);
        // The line reads what was paid, not the plain amount the video multiplied.
        if (_bonusCurrency is not null) _bonusCurrency.Text = string.Format("+{0}", paid);
        _bonusButton?.SceneObject.SetActive(false);
        _claimed = true;
        Track();
    }

    protected override void OnActivated()
    {
        if (_multiplierLabel is null) return;
        var target = _multiplierLabel.Transform;
        _multiplierTween = UiTweens.Sequence()
            .Append(target.DOScale(1.1f, 0.5f, UiTweens.Manager))
            .Append(target.DOScale(1f, 0.5f, UiTweens.Manager))
            .SetLoops(-1);
    }

    protected override void OnDeactivated()
    {
        // Paid plain once; a later disable of the same set-up pays nothing more.
        if (!_claimed && _contexts is { } contexts)
        {
            _claimed = true;
            StoreLevelEndAheadSystem.SettleLevelEndCoins();
            contexts.game.CollectCurrency(CurrencyService.GoldCurrencyId, _currency);
            Track();
        }
        UiTweens.KillAndClear(ref _multiplierTween);
        if (_multiplierLabel is not null) _multiplierLabel.Transform.LocalScale = Vector3.One;
    }

    private void Create()
    {
        if (_created) return;
        _created = true;
        _bonusButton?.AddClickListener(GetBonusRewardedCurrency);
        _layoutElement = SceneObject.GetComponent<LayoutElement>();
    }

    /// <summary>The base amount is reported, with the balance after the credit.</summary>
    private void Track() =>
        Tracking.Instance?.TrackCurrencyReceived(TrackingTrigger, _currency,
            BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId),
            "lvl_" + CurrentLevel, CurrencyTrackingExtension.SoftCurrency);

    private int CurrentLevel
    {
        get
        {
            var game = (_contexts ?? Contexts.sharedInstance).game;
            return game.CurrentLevelOrDefault(0);
        }
    }
}
