using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.Core;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Navigation;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>The template names of the draw mode's views.</summary>
public static class DrawModeTemplates
{
    public const string GameUi = "DrawGameUi";
    public const string Arena = ParkingLotView.TemplateName;
    public const string CompletePopup = "DrawGameCompletePopup";
    public const string FailPopup = "DrawGameFailPopup";
    public const string FinishedPopup = "DrawModeFinishedPopup";
    public const string SoonPopup = "DrawModeSoonPopup";
    public const string TomorrowPopup = "DrawModeTomorrowPopup";
}

/// <summary>What the entry button shows at a moment, and what a click then does.</summary>
public readonly record struct DrawModeButtonState(bool Shown, bool InWindow, bool BeforeWindow, bool DayDone, TimeSpan Countdown, bool CanOpen, string? Popup);

/// <summary>
/// The draw mode's entry on the main menu. Its daily window opens at local midnight of the day it was created plus
/// the configured hour and lasts the configured hours; inside it the button counts down to the close, before it to
/// the opening, and once the day's arenas are done it shows a check. A click opens the day's next arena, or tells
/// why not: done for today, not open yet, or closed until tomorrow.
/// </summary>
public sealed class DrawModeButton : SceneComponent, IFrameUpdatable
{
    public UiButtonBase? Button;
    public UiLabel? Time;
    public UiLabel? TimeCooldown;
    public SceneObject? TimeParent;
    public SceneObject? TimeCooldwonParent;
    public SceneObject? Check;
    public SceneObject? Caption;

    private DateTime _startTime;
    private DateTime _endTime;
    private bool _init;
    private string? _shownTime;
    private bool? _shown;

    /// <summary>The window of the day of <paramref name="created"/>.</summary>
    public static (DateTime Start, DateTime End) Window(DateTime created, int hour, int duration) =>
        (created.Date.AddHours(hour), created.Date.AddHours(hour + duration));

    /// <summary>The button's look and the click's answer at <paramref name="now"/>.</summary>
    public static DrawModeButtonState Evaluate(DateTime now, DateTime start, DateTime end, int seen, int perDay, int currentLevel, IDrawGameConfig config)
    {
        var inside = start <= now && now <= end;
        var before = now < start;
        var done = seen >= perDay;
        var levelReached = currentLevel >= config.DrawGameStartLevel - 1;
        var countdown = inside ? end - now : before ? start - now : TimeSpan.Zero;
        var canOpen = inside && !done && levelReached;
        var popup = canOpen ? null : done ? DrawModeTemplates.FinishedPopup : before ? DrawModeTemplates.SoonPopup : inside ? null : DrawModeTemplates.TomorrowPopup;
        return new DrawModeButtonState(config.DrawGameActive && levelReached, inside && !done, before && !done, done, countdown, canOpen, popup);
    }

    /// <summary>"{0:hh\:mm}" of a countdown: hours of the day and minutes.</summary>
    public static string Format(TimeSpan span) => span.ToString(@"hh\:mm", CultureInfo.InvariantCulture);

    private static Contexts Contexts => global::Kestrow.Contexts.sharedInstance;

    public void FrameUpdate(FrameTime time)
    {
        var contexts = Contexts;
        if (global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(contexts) is not { } config)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (!_init)
        {
            _init = true;
            (_startTime, _endTime) = Window(TimeService.Instance.Now, config.DrawGameHour, config.DrawGameDuration);
            Button?.AddClickListener(_ => OpenDrawMode());
        }
        var state = Current(contexts, config);
        SetShown(state.Shown);
        if (!state.Shown) return;
        TimeParent?.SetActive(state.InWindow);
        TimeCooldwonParent?.SetActive(state.BeforeWindow);
        Check?.SetActive(state.DayDone);
        var text = Format(state.Countdown);
        if (text == _shownTime) return;
        _shownTime = text;
        if (state.InWindow && Time is not null) Time.Text = text;
        else if (state.BeforeWindow && TimeCooldown is not null) TimeCooldown.Text = text;
    }

    private DrawModeButtonState Current(Contexts contexts, IDrawGameConfig config) => DrawModeEntry.State(contexts, config, (_startTime, _endTime));

    /// <summary>The button hides its parts but stays active, so it keeps looking at the time.</summary>
    private void SetShown(bool shown)
    {
        if (shown == _shown) return;
        _shown = shown;
        _shownTime = null;
        Button?.SceneObject.SetActive(shown);
        Caption?.SetActive(shown);
        if (shown) return;
        TimeParent?.SetActive(false);
        TimeCooldwonParent?.SetActive(false);
        Check?.SetActive(false);
    }

    public void OpenDrawMode()
    {
        if (_init) DrawModeEntry.Open(Contexts, _startTime, _endTime);
    }
}

/// <summary>Entering the draw mode from its button or the event hub.</summary>
public static class DrawModeEntry
{
    /// <summary>Whether the entry shows now for a window of today.</summary>
    public static bool IsShown(Contexts contexts) =>
        global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(contexts) is { } config && State(contexts, config, TodaysWindow(config)).Shown;

    public static (DateTime Start, DateTime End) TodaysWindow(IDrawGameConfig config) =>
        DrawModeButton.Window(TimeService.Instance.Now, config.DrawGameHour, config.DrawGameDuration);

    public static DrawModeButtonState State(Contexts contexts, IDrawGameConfig config, (DateTime Start, DateTime End) window) =>
        DrawModeButton.Evaluate(TimeService.Instance.Now, window.Start, window.End, global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(contexts.game), config.DrawGameLevelsPerRotation,
            contexts.game.CurrentLevelOrDefault(0), config);

    /// <summary>Opens the day's next arena inside the window (closing the screens over the game), else the popup that says why not.</summary>
    public static void Open(Contexts contexts, DateTime start, DateTime end)
    {
        if (global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(contexts) is not { } config) return;
        var state = State(contexts, config, (start, end));
        if (state.CanOpen)
        {
            // The arena opens on the game's own screen, under the menu or hub the entry sits on.
            ModalService.Instance?.CloseAllScreens();
            ModalService.Instance?.CloseAllPopups();
            contexts.app.isAsyncLoading = true;
            contexts.game.ReplaceStartDrawMode(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(contexts.game));
            return;
        }
        if (state.Popup is { } popup && ViewTemplates.IsShipped(popup)) contexts.game.CreateGamePopup(popup, false);
    }

    /// <summary>The draw mode's tile in the event hub: while its entry shows; opens as the button does.</summary>
    public static readonly EventHubTile HubTile = new()
    {
        Name = "DrawMode",
        TitleKey = Localization.KeyDrawModeButton,
        Icon = GameIcons.Car,
        Color = DrawModeTemplateBuilders.DrawBand,
        IsVisible = IsShown,
        IsNotification = c => global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(c) is { } config && global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(c.game) < config.DrawGameLevelsPerRotation,
        Open = c =>
        {
            if (global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(c) is not { } config) return;
            var (start, end) = TodaysWindow(config);
            Open(c, start, end);
        },
    };
}

/// <summary>An information popup of the draw mode (done for today, soon, tomorrow): its close button closes it.</summary>
public sealed class DrawModeGenericPopup : ModalUiPopup, IModalDelegate
{
    public UiButtonBase? CloseButton;

    public void AddListeners() => CloseButton?.AddClickListener(_ => CloseAtOnce());

    public void RemoveListeners() => CloseButton?.RemoveAllClickListeners();
}

/// <summary>The bar over an open arena: "Level n/m" of the day and the close button that leaves the mode.</summary>
public sealed class DrawGameUiView : EngineView, IAnyDrawModeListener, IAnyDrawModeRemovedListener
{
    public UiButtonBase? CloseButton;
    public UiLabel? Level;

    /// <summary>"Level {0}/{1}" with the day's position + 1 and the arenas per day (not localised).</summary>
    public static string LevelText(int seen, int perDay) => string.Format(CultureInfo.InvariantCulture, "Level {0}/{1}", seen + 1, perDay);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyDrawModeListener(this);
        entity.AddAnyDrawModeRemovedListener(this);
        CloseButton?.RemoveAllClickListeners();
        CloseButton?.AddClickListener(_ => Close());
        SceneObject.SetActive(contexts.game.hasDrawMode);
    }

    private void Close()
    {
        if (_contexts is not { } contexts || !contexts.game.hasDrawMode) return;
        contexts.game.isExitDrawMode = true;
        contexts.app.isAsyncLoading = true;
    }

    /// <summary>Escape leaves the mode as the close button does, while an arena is open (the mode's popups over it take the key first).</summary>
    private Action? _goBack;

    private void TakeBackKey(bool take)
    {
        if (take && _goBack is null)
        {
            _goBack = Close;
            GoBackList.Current?.Add(_goBack);
        }
        else if (!take && _goBack is not null)
        {
            GoBackList.Current?.Remove(_goBack);
            _goBack = null;
        }
    }

    protected override void OnDestroyed()
    {
        TakeBackKey(false);
        base.OnDestroyed();
    }

    public void OnAnyDrawMode(GameEntity entity, SceneObject value)
    {
        if (_contexts is not { } contexts) return;
        SceneObject.SetActive(true);
        TakeBackKey(true);
        // Above the arena, which opens later on the same canvas.
        Transform.SetAsLastSibling();
        var perDay = global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Config(contexts)?.DrawGameLevelsPerRotation ?? 0;
        if (Level is not null) Level.Text = LevelText(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(contexts.game), perDay);
    }

    public void OnAnyDrawModeRemoved(GameEntity entity)
    {
        var open = _contexts is { game.hasDrawMode: true };
        SceneObject.SetActive(open);
        if (!open) TakeBackKey(false);
    }
}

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

/// <summary>
/// The popup after a crash: the retry comes in first and plays the same arena again; the way out comes later and
/// leaves the mode. Each goes behind an interstitial.
/// </summary>
public sealed class DrawGameFailPopup : ModalUiPopup, IModalDelegate
{
    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;
    public UiButton? RetryButton;
    public CanvasGroup? RetryGroup;

    private readonly StagedEntrance _entrance = new();
    private bool _remembered;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        if (!_remembered)
        {
            _remembered = true;
            _entrance.Remember(Title, Subtitle, ContinueButton, RetryButton);
        }
        base.Link(contexts, entity);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        StagedEntrance.Hide(Emoji?.Image);
        _entrance.HideTitlesAndContinue(Title, Subtitle, ContinueButton);
        _entrance.Lower(RetryButton);
        if (RetryGroup is not null) RetryGroup.Alpha = 0;
        if (RetryButton is not null) RetryButton.IsInteractable = false;
        var sequence = _entrance.Begin();
        _entrance.FadeIn(0.3f, Emoji?.Image);
        _entrance.BringInTitles(Title, Subtitle);
        _entrance.FadeIn(1.5f, RetryGroup, () =>
        {
            if (RetryButton is not null) RetryButton.IsInteractable = true;
        });
        _entrance.MoveBack(1.5f, RetryButton);
        _entrance.FadeIn(3.4f, ContinueButton);
        _entrance.MoveBack(3.4f, ContinueButton);
        sequence.OnComplete(() =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
    }

    public void AddListeners()
    {
        RetryButton?.AddClickListener(Retry);
        ContinueButton?.AddClickListener(Continue);
    }

    public void RemoveListeners()
    {
        RetryButton?.RemoveAllClickListeners();
        ContinueButton?.RemoveAllClickListeners();
    }

    /// <summary>The same position of the day, so the same arena, again.</summary>
    public void Retry(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("draw_mode", "draw_game_level_retry"), button, () =>
        {
            contexts.game.ReplaceStartDrawMode(global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Seen(contexts.game));
            contexts.app.isAsyncLoading = true;
            CloseAtOnce();
        });
    }

    public void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("draw_mode", "draw_game_fail"), button, () =>
        {
            contexts.game.isExitDrawMode = true;
            CloseAtOnce();
        });
    }

    public override void Cleanup(bool isPooled)
    {
        _entrance.Kill();
        base.Cleanup(isPooled);
    }
}
