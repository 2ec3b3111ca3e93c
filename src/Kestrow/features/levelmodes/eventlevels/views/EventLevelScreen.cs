/*
 * Shows the event's required times and chests and starts the series. Link fills the screen from
 * the Config context and the reward entities, then picks the start button or the countdown by the
 * clock. FrameUpdate carries a countdown on until the start time and then swaps in the button.
 * StartSeries only adds a request entity, which StartEventLevelsSystem turns into a level. Cleanup
 * stops the tweens and the countdown before the base cleans up.
 */
using System.Globalization;
using Kestrow.App;
using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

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
    /// <summary>
    /// Indexed by rank, as the reward entities are: 0 gold, 1 silver, 2 bronze.
    /// </summary>
    public UiImage[] Chests = [];
    public string[] OpenChestSprites = [];
    public SceneObject? Timer;
    public UiLabel? TimerLable;

    /// <summary>
    /// The running chest tweens, held because they loop until killed.
    /// </summary>
    private readonly List<Tween> _bounces = new();
    /// <summary>
    /// True from a Link before the start until the start time or Cleanup; FrameUpdate does nothing
    /// while it is false.
    /// </summary>
    private bool _countingDown;

    public static void Open(Contexts contexts)
    {
        if (ViewTemplates.IsShipped(EventLevelTemplates.Screen)) contexts.game.CreateAppScreen(EventLevelTemplates.Screen, false);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // The times below are read from the event configuration, which is on the context only
        // while the event is switched on.
        if (!EventWindow.IsOn(contexts)) return;
        var config = contexts.config.eventLevels;
        if (BronzeTime is not null) BronzeTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.BronzeRequiredTimesInSeconds);
        if (SilverTime is not null) SilverTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.SilverRequiredTimesInSeconds);
        if (GoldTime is not null) GoldTime.Text = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Clock(config.GoldRequiredTimesInSeconds);
        // Ends the tweens of an earlier Link, which would otherwise go on moving the same chests.
        KillBounces();
        for (var rank = 0; rank < Chests.Length; rank++)
        {
            // A rank without a reward entity fails this pattern too, so its chest bounces like an
            // unclaimed one.
            if (contexts.game.GetEntityWithEventLevelsReward(rank) is { isEventLevelsRewardClaimed: true })
            {
                if (rank < OpenChestSprites.Length) Chests[rank].Image.Icon = OpenChestSprites[rank];
            }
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
            // Beyond the 30-day horizon the timer stays hidden: 40 days ahead, neither it nor the
            // button shows.
            Timer?.SetActive(EventWindow.ShowsCountdown(start - now));
            // Set even when the timer is hidden, so that FrameUpdate still brings in the button at
            // the start time.
            _countingDown = true;
            ShowCountdown(contexts, start - now);
        }
    }

    private void ShowCountdown(Contexts contexts, TimeSpan left)
    {
        if (TimerLable is null) return;
        var texts = contexts.app.Texts();
        // With 1 h 59 min left the text gets "01:59:00"; with exactly 2 h it gets 0 days and 2
        // hours.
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
        // Only the text with seconds is rewritten each frame; the days-and-hours text stays as
        // Link wrote it until less than two hours are left.
        if (EventWindow.IsShort(start - now)) ShowCountdown(contexts, start - now);
    }

    public void AddListeners() => Button?.AddClickListener(_ => StartSeries());

    /// <summary>
    /// The click handler is a lambda that is not kept, so it can't be removed singly and the
    /// button's whole list is cleared.
    /// </summary>
    public void RemoveListeners() => Button?.RemoveAllClickListeners();

    /// <summary>The series from its first level; every screen closes.</summary>
    public void StartSeries()
    {
        if (_contexts is not { } contexts) return;
        // Level 0 is the series' first level, on which EventLevelsTimeStartSystem also sets the
        // clock back to 0.
        contexts.game.CreateEntity().AddStartEventLevels(0);
        ModalService.Instance?.CloseAllScreens();
        Tracking.Instance?.TrackEventLevelStart();
        // Closing the screens may already have ended the linked entity, so it is marked only if it
        // is still enabled.
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    private void KillBounces()
    {
        foreach (var bounce in _bounces) bounce.Kill();
        _bounces.Clear();
    }

    public override void Cleanup(bool isPooled)
    {
        // The tweens move this view's chests and the flag drives its FrameUpdate, so neither may
        // outlast the link, least of all on a view that goes back to a pool.
        KillBounces();
        _countingDown = false;
        base.Cleanup(isPooled);
    }
}
