using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Currency;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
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
    public CurrencyUiView? CurrencyUiView;
    public ChallengeRewardUiView? challengeReward;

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
        challengeReward?.Setup();
        _entrance.Begin();
        _entrance.HideTitlesAndContinue(Title, Subtitle, ContinueButton);
        _entrance.BringInTitles(Title, Subtitle);
        _entrance.Sequence?.InsertCallback(0.3f, Reward);
    }

    /// <summary>Draws the reward and counts the day once; 0.1 s later the badge pops in with it, and the coins fly when it has.</summary>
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
        _entrance.Follow().InsertCallback(0.1f, () =>
        {
            if (challengeReward is not { } badge)
            {
                Pay(contexts, total);
                return;
            }
            badge.SetReward(total);
            badge.Show(() => Pay(contexts, total));
        });
    }

    /// <summary>The badge has popped in: its coins fly, the day's count goes on, and Continue comes in 0.6 s later.</summary>
    private void Pay(Contexts contexts, int total)
    {
        var game = contexts.game;
        var from = challengeReward is not null ? challengeReward.SceneObject.RectTransform().ScreenRect.Center : Vector2.Zero;
        game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, from, total);
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
        Tracking.Instance?.TrackCurrencyReceived(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.LevelType, total, total + balance, "", CurrencyTrackingExtension.SoftCurrency);
        game.ReplaceDrawModeLevelSeen(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(game) + 1);
        var sequence = _entrance.Follow();
        _entrance.FadeIn(ContinueAfterPay, ContinueButton);
        _entrance.MoveBack(ContinueAfterPay, ContinueButton);
        sequence.InsertCallback(ContinueAfterPay, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
    }

    private const float ContinueAfterPay = 0.6f;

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
