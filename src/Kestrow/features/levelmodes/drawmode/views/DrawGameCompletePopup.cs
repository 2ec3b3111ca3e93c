using System.Globalization;
using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle;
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

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>
/// The popup after the last car parks: a random title, the day's reward (a random amount plus the coins picked up)
/// shown on a badge and then paid, and Continue, which leads behind an interstitial to the day's next arena or,
/// after the last, out of the mode. Completing the day's first arena counts a draw day.
/// </summary>
public sealed class DrawGameCompletePopup : ModalUiPopup, IModalDelegate
{
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;
    public UiLabel? RewardLabel;
    public SceneObject? Badge;

    private readonly StagedEntrance _entrance = new();
    private bool _remembered;
    private bool _rewarded;
    private int _currency;

    /// <summary>The random part of the reward drawn for this popup.</summary>
    public int Currency => _currency;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        if (!_remembered)
        {
            _remembered = true;
            _entrance.Remember(Title, Subtitle, ContinueButton);
        }
        base.Link(contexts, entity);
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, Localization.KeyLevelCompleteTitle);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (Badge is not null) Badge.Transform.LocalScale = Vector3.Zero;
        _entrance.HideTitlesAndContinue(Title, Subtitle, ContinueButton);
        _entrance.Begin();
        _entrance.BringInTitles(Title, Subtitle);
        _entrance.Sequence?.InsertCallback(0.3f, Reward);
    }

    /// <summary>Draws the reward and counts the day once; the badge then shows it and the coins fly.</summary>
    public void Reward()
    {
        if (_rewarded || _contexts is not { } contexts || global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(contexts) is not { } config) return;
        _rewarded = true;
        var game = contexts.game;
        _currency = RandomService.Game.Int(config.DrawGameCoinsMin, Math.Max(config.DrawGameCoinsMin, config.DrawGameCoinsMax) + 1);
        if (global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(game) == 0)
        {
            if (global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Day(game) == 0) Tracking.Instance?.TrackTutorialComplete(0, global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.LevelType);
            game.ReplaceDrawModeDay(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Day(game) + 1);
        }
        var total = _currency + game.DrawModeCoinsOrDefault(0);
        if (RewardLabel is not null) RewardLabel.Text = "+" + total.ToString(CultureInfo.InvariantCulture);
        _entrance.Follow();
        if (Badge is not null) _entrance.Sequence?.Insert(0.1f, Badge.Transform.DOScale(Vector3.One, 0.4f).SetEase(Ease.OutBack));
        _entrance.Sequence?.InsertCallback(BadgeShown, () => Pay(contexts, total));
        // Continue comes in once the coins are on their way.
        _entrance.FadeIn(BadgeShown + 0.6f, ContinueButton);
        _entrance.MoveBack(BadgeShown + 0.6f, ContinueButton);
        _entrance.Sequence?.InsertCallback(BadgeShown + 0.6f, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
    }

    /// <summary>Seconds after the reward step at which the badge has popped up and pays.</summary>
    private const float BadgeShown = 0.5f;

    private void Pay(Contexts contexts, int total)
    {
        var game = contexts.game;
        var from = Badge is not null ? Badge.RectTransform().ScreenRect.Center : Vector2.Zero;
        game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, from, total);
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
        Tracking.Instance?.TrackCurrencyReceived(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.LevelType, total, total + balance, "", CurrencyTrackingExtension.SoftCurrency);
        game.ReplaceDrawModeLevelSeen(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(game) + 1);
    }

    public void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    public void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts || !_rewarded) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("draw_mode", "draw_complete"), button, () =>
        {
            var game = contexts.game;
            var perDay = global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(contexts)?.DrawGameLevelsPerRotation ?? 0;
            if (global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(game) < perDay) game.ReplaceStartDrawMode(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(game));
            else game.isExitDrawMode = true;
            CloseAtOnce();
        });
    }

    public override void Cleanup(bool isPooled)
    {
        _entrance.Kill();
        _rewarded = false;
        _currency = 0;
        base.Cleanup(isPooled);
    }
}
