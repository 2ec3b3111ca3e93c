using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Core;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>The template names of the event levels' views.</summary>
public static class EventLevelTemplates
{
    public const string Screen = "EventLevels Screen";
    public const string CompletePopup = "EventLevelsCompletePopup";
    public const string FailPopup = "EventLevelsFailPopup";
    public static string TimerView => EventLevelsTimeStartSystem.TimerViewName;
}

/// <summary>
/// The event's entry on the main menu: from the event's minimum level on, the inactive button counts down to the
/// start, the active one to the end; after the end neither shows. Either opens the event screen.
/// </summary>
public sealed class StartEventLevelsButton : SceneComponent, IFrameUpdatable
{
    public UiButtonBase? ActiveButton;
    public UiLabel? ActiveCountDownLabel;
    public UiButtonBase? InactiveButton;
    public UiLabel? InActiveCountDownLabel;

    private bool _wired;
    private int _shownSecond = -1;

    public void FrameUpdate(FrameTime time)
    {
        var contexts = Contexts.sharedInstance;
        if (!_wired)
        {
            _wired = true;
            // Captured in this block only: a closure over the frame's own local would be made in every frame.
            var wired = contexts;
            ActiveButton?.AddClickListener(_ => EventLevelScreen.Open(wired));
            InactiveButton?.AddClickListener(_ => EventLevelScreen.Open(wired));
        }
        var (upcoming, running, left) = EventWindow.Entry(contexts);
        InactiveButton?.SceneObject.SetActive(upcoming);
        ActiveButton?.SceneObject.SetActive(running);
        if (!upcoming && !running) return;
        var second = (int)left.TotalSeconds;
        if (second == _shownSecond) return;
        _shownSecond = second;
        var label = upcoming ? InActiveCountDownLabel : ActiveCountDownLabel;
        if (label is null) return;
        // The label's pill goes with it when the countdown is too far off to mean anything.
        var shown = EventWindow.ShowsCountdown(left);
        (label.Transform.Parent?.SceneObject ?? label.SceneObject).SetActive(shown);
        if (shown) label.Text = EventWindow.Countdown(contexts, left, upcoming);
    }
}

/// <summary>
/// The event screen: the three required times, a chest per rank (open once its first reward was claimed, else
/// bouncing), and the start button while the event runs or the countdown to its start before.
/// </summary>
public sealed class EventLevelScreen : ModalUiScreen, IModalDelegate, IFrameUpdatable
{
    public UiLabel? BronzeTime;
    public UiLabel? SilverTime;
    public UiLabel? GoldTime;
    public UiLabel? Subtitle;
    public UiButtonBase? Button;
    public UiImage[] Chests = [];
    public SceneObject? Timer;
    public UiLabel? TimerLable;

    private readonly List<Tween> _bounces = new();
    private bool _countingDown;

    public static void Open(Contexts contexts)
    {
        if (ViewTemplates.IsShipped(EventLevelTemplates.Screen)) contexts.game.CreateAppScreen(EventLevelTemplates.Screen, false);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!EventWindow.IsOn(contexts)) return;
        var config = contexts.config.eventLevels;
        if (BronzeTime is not null) BronzeTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.BronzeRequiredTimesInSeconds);
        if (SilverTime is not null) SilverTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.SilverRequiredTimesInSeconds);
        if (GoldTime is not null) GoldTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.GoldRequiredTimesInSeconds);
        KillBounces();
        for (var rank = 0; rank < Chests.Length; rank++)
        {
            if (contexts.game.GetEntityWithEventLevelsReward(rank) is { isEventLevelsRewardClaimed: true }) Chests[rank].Image.Icon = GameIcons.Check;
            else _bounces.Add(EventLevelChests.Bounce(Chests[rank].Transform));
        }
        var now = TimeService.Instance.Now;
        var start = LevelService.GetEventStartTime();
        if (EventWindow.IsRunning(now, start, LevelService.GetEventEndTime()))
        {
            Button?.SceneObject.SetActive(true);
            Timer?.SetActive(false);
        }
        else if (EventWindow.IsUpcoming(now, start))
        {
            Button?.SceneObject.SetActive(false);
            Timer?.SetActive(EventWindow.ShowsCountdown(start - now));
            _countingDown = true;
            ShowCountdown(contexts, start - now);
        }
    }

    private void ShowCountdown(Contexts contexts, TimeSpan left)
    {
        if (TimerLable is null) return;
        var texts = contexts.app.Texts();
        TimerLable.Text = EventWindow.IsShort(left)
            ? texts.EventLevelsGameUiTimerHHMMSS(EventWindow.HoursMinutesSeconds(left))
            : texts.EventLevelsGameUiTimerDaysAndHours(left.Days.ToString(CultureInfo.InvariantCulture), left.Hours.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Before the start the countdown ticks; at the start the button takes its place.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (!_countingDown || _contexts is not { } contexts) return;
        var now = TimeService.Instance.Now;
        var start = LevelService.GetEventStartTime();
        if (now >= start)
        {
            _countingDown = false;
            Button?.SceneObject.SetActive(true);
            Timer?.SetActive(false);
            return;
        }
        if (EventWindow.IsShort(start - now)) ShowCountdown(contexts, start - now);
    }

    public void AddListeners() => Button?.AddClickListener(_ => StartSeries());

    public void RemoveListeners() => Button?.RemoveAllClickListeners();

    /// <summary>The series from its first level; every screen closes.</summary>
    public void StartSeries()
    {
        if (_contexts is not { } contexts) return;
        contexts.game.CreateEntity().AddStartEventLevels(0);
        ModalService.Instance?.CloseAllScreens();
        Tracking.Instance?.TrackEventLevelStart();
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    private void KillBounces()
    {
        foreach (var bounce in _bounces) bounce.Kill();
        _bounces.Clear();
    }

    public override void Cleanup(bool isPooled)
    {
        KillBounces();
        _countingDown = false;
        base.Cleanup(isPooled);
    }
}

public static class EventLevelChests
{
    /// <summary>A chest's endless bounce: up 20 and back twice, then a second still.</summary>
    public static Tween Bounce(Transform chest)
    {
        var y = chest.LocalPosition.Y;
        var up = new Vector3(chest.LocalPosition.X, y + 20, chest.LocalPosition.Z);
        var down = chest.LocalPosition;
        var sequence = UiTweens.Sequence();
        sequence.Append(chest.DOLocalMove(up, 0.3f).SetEase(Ease.OutQuad));
        sequence.Append(chest.DOLocalMove(down, 0.3f).SetEase(Ease.InQuad));
        sequence.Append(chest.DOLocalMove(up, 0.3f).SetEase(Ease.OutQuad));
        sequence.Append(chest.DOLocalMove(down, 0.3f).SetEase(Ease.InQuad));
        sequence.AppendInterval(1);
        return sequence.SetLoops(-1);
    }
}

/// <summary>
/// The HUD of an event level: the level counter, the series bar with a mark between levels, the series clock and
/// the button that leaves the series behind an interstitial. It shows only during event levels.
/// </summary>
public sealed class EventLevelsTimerView : GameUiView, IAnyEventLevelsTimerListener, IAnyLevelTypeListener, IAnyCurrentLevelListener
{
    public const float BarWidth = 520;

    public UiLabel? RemainingTimeLabel;
    public UiLabel? LevelText;
    public UiImage? ProgressBar;
    public Transform? SplitterParent;
    public UiButtonBase? CancelButton;

    private readonly List<SceneObject> _marks = new();
    private int _shownSecond = -1;

    public override bool IsVisible => base.IsVisible && _contexts is { } contexts && global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.IsRunning(contexts.game);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyEventLevelsTimerListener(this);
        entity.AddAnyLevelTypeListener(this);
        entity.AddAnyCurrentLevelListener(this);
        CancelButton?.RemoveAllClickListeners();
        CancelButton?.AddClickListener(Cancel);
        Refresh();
    }

    public void OnAnyLevelType(GameEntity entity, string value) => Refresh();

    public void OnAnyCurrentLevel(GameEntity entity, int value) => Refresh();

    public void OnAnyEventLevelsTimer(GameEntity entity, float value)
    {
        var second = (int)value;
        if (second == _shownSecond || RemainingTimeLabel is null) return;
        _shownSecond = second;
        RemainingTimeLabel.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(value);
    }

    /// <summary>The bar's fill: the share of the series up to and including the current level.</summary>
    public static float Fill(int level, int count) => count <= 0 ? 0 : Math.Clamp((level + 1) / (float)count, 0, 1);

    private void Refresh()
    {
        UpdateVisible();
        if (_contexts is not { } contexts || !IsVisible) return;
        var game = contexts.game;
        var count = game.EventLevelsCountOrDefault(0);
        var level = game.CurrentLevelOrDefault(0);
        if (LevelText is not null)
            LevelText.Text = contexts.app.Texts().EventLevelsGameUiEventLevel((level + 1).ToString(CultureInfo.InvariantCulture), count.ToString(CultureInfo.InvariantCulture));
        if (_marks.Count != Math.Max(count - 1, 0)) BuildMarks(count);
        if (ProgressBar is not null) ProgressBar.SceneObject.RectTransform().SizeDelta = new Vector2(BarWidth * Fill(level, count), ProgressBar.SceneObject.RectTransform().SizeDelta.Y);
        _shownSecond = -1;
        if (game.hasEventLevelsTimer) OnAnyEventLevelsTimer(game.GetEntities()[0], game.eventLevelsTimer.Value);
    }

    private void BuildMarks(int count)
    {
        foreach (var mark in _marks) mark.Destroy();
        _marks.Clear();
        if (SplitterParent is null) return;
        for (var i = 1; i < count; i++)
            _marks.Add(UiKit.Image(SplitterParent, "Mark", new Vector2(0, 0.5f), new Vector2(6, 30), new Vector2(BarWidth * i / count, 0), UiPalette.Ink.WithAlpha(0.6f), 3).SceneObject);
    }

    /// <summary>Leaves the series behind an interstitial: the main track's current level starts.</summary>
    public void Cancel(UiButtonBase button)
    {
        if (_contexts is not { } contexts || contexts.game.isLevelComplete || contexts.game.isLevelFailed) return;
        LevelFlow.AfterInterstitial(new AdCallParameters("event_levels", "event_levels_cancel"), button, LevelService.StartCurrentLevel);
    }
}

/// <summary>
/// The end of a series: its time against the three required times, and a slot per rank from the one reached down,
/// each paying its reward when the popup opens (a first claim a skin or its fallback coins, later claims coins).
/// Continue leads back to the main track behind an interstitial.
/// </summary>
public sealed class EventLevelsCompletePopup : ModalUiPopup, IModalDelegate
{
    public UiLabel? Title;
    public UiLabel? TimeLabel;
    public UiLabel? BronzeTime;
    public UiLabel? SilverTime;
    public UiLabel? GoldTime;
    public SceneObject[] IconFrames = [];
    public UiLabel[] CoinLabels = [];
    public UiButton? ContinueButton;

    private readonly List<Tween> _bounces = new();

    public IReadOnlyList<EventLevelRewards.Paid> Paid { get; private set; } = [];

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var game = contexts.game;
        Tracking.Instance?.TrackEventLevelHighest(game.CurrentLevelOrDefault(0));
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, Localization.KeyLevelCompleteTitle);
        var time = game.EventLevelsTimerOrDefault(0);
        if (TimeLabel is not null) TimeLabel.Text = contexts.app.Texts().EventLevelsGameUiWinTime(global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(time));
        if (EventWindow.IsOn(contexts))
        {
            var config = contexts.config.eventLevels;
            if (GoldTime is not null) GoldTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.GoldRequiredTimesInSeconds);
            if (SilverTime is not null) SilverTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.SilverRequiredTimesInSeconds);
            if (BronzeTime is not null) BronzeTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.BronzeRequiredTimesInSeconds);
        }
        var rank = game.EventLevelsRankOrDefault(global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.NoRank);
        Paid = EventLevelRewards.Claim(contexts, rank, n => UiRandom.View.Int(0, n));
        foreach (var tween in _bounces) tween.Kill();
        _bounces.Clear();
        for (var i = 0; i < IconFrames.Length; i++)
        {
            var reached = i >= rank;
            if (i < CoinLabels.Length)
            {
                var paid = Paid.FirstOrDefault(p => p.Rank == i);
                CoinLabels[i].Text = !reached || paid is null ? "" : RewardText(contexts, paid);
            }
            if (IconFrames[i].GetComponent<UiImage>() is { } frame) frame.Image.Color = reached ? UiPalette.Gold : UiPalette.PaleSky;
            if (!reached) _bounces.Add(EventLevelChests.Bounce(IconFrames[i].Transform));
        }
    }

    /// <summary>A won skin by its name (its entity holds the catalogue entry the claim unlocked), coins as "+amount".</summary>
    private static string RewardText(Contexts contexts, EventLevelRewards.Paid paid) =>
        paid.SkinId is not { } id ? "+" + paid.Coins.ToString(CultureInfo.InvariantCulture)
        : contexts.game.GetEntityWithSkinId(id) is { hasSkinData: true } skin ? contexts.app.Texts()[skin.skinData.Value.LocalizedName] : "";

    public void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    public void Continue(UiButtonBase button) =>
        LevelFlow.AfterInterstitial(new AdCallParameters("event_levels", "timetrial_complete"), button, () =>
        {
            ModalService.Instance?.CloseAllScreens();
            LevelService.StartCurrentLevel();
            CloseAtOnce();
        });

    public override void Cleanup(bool isPooled)
    {
        foreach (var tween in _bounces) tween.Kill();
        _bounces.Clear();
        base.Cleanup(isPooled);
    }
}

/// <summary>
/// A failed event level: the level of the series it was; Retry plays it again after a rewarded video with the clock
/// running on (a video without reward leaves the popup open), Continue returns to the main track and opens the event screen.
/// </summary>
public sealed class EventLevelsFailPopup : ModalUiPopup, IModalDelegate
{
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;
    public UiButton? RetryButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var game = contexts.game;
        var level = game.CurrentLevelOrDefault(0);
        var count = game.EventLevelsCountOrDefault(0);
        if (Subtitle is not null)
            Subtitle.Text = contexts.app.Texts().EventLevelsGameUiFailSubTitle((level + 1).ToString(CultureInfo.InvariantCulture), count.ToString(CultureInfo.InvariantCulture));
    }

    public void AddListeners()
    {
        ContinueButton?.AddClickListener(_ => Continue());
        RetryButton?.AddClickListener(_ => Retry());
    }

    public void RemoveListeners()
    {
        ContinueButton?.RemoveAllClickListeners();
        RetryButton?.RemoveAllClickListeners();
    }

    public void Continue()
    {
        if (_contexts is not { } contexts) return;
        // The failed event level is still the current one: it is the highest the player reached.
        var highest = contexts.game.CurrentLevelOrDefault(0);
        EventLevelScreen.Open(contexts);
        LevelService.StartCurrentLevel();
        Tracking.Instance?.TrackEventLevelHighest(highest);
        CloseAtOnce();
    }

    public void Retry()
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters("event_levels", "event_timetrial_retry"), () =>
        {
            Tracking.Instance?.TrackEventLevelContinue();
            CloseAtOnce();
            contexts.game.CreateEntity().AddStartEventLevels(contexts.game.CurrentLevelOrDefault(0));
        }, null);
    }
}

/// <summary>The fade between two event levels: in over 0.3 s, then its entity goes and it fades out and is destroyed.</summary>
public sealed class EventLevelsFadeView : EngineView
{
    public const string TemplateName = "EventLevelsFadeScreen";

    public CanvasGroup? Image;

    private Tween? _fade;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (Image is null) return;
        Image.Alpha = 0;
        UiTweens.KillAndClear(ref _fade);
        _fade = Image.DOFade(1, 0.3f).OnComplete(() =>
        {
            if (_linkedEntity is { isEnabled: true } own) own.isDestroyed = true;
        });
    }

    public override void OnDestroyed(GameEntity entity)
    {
        if (SceneObject.GetEntityLink() is { entity: not null } link) link.Unlink();
        UiTweens.KillAndClear(ref _fade);
        if (Image is null)
        {
            SceneObject.Destroy();
            return;
        }
        _fade = Image.DOFade(0, 0.3f).SetDelay(0.05f).OnComplete(() => SceneObject.Destroy());
    }
}
