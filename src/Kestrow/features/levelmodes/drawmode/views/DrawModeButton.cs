using System.Globalization;
using Kestrow.App;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>
/// The draw mode's entry on the main menu. Its daily window opens at local midnight of the day it was created plus
/// the configured hour and lasts the configured hours; inside it the button counts down to the close, before it to
/// the opening, and once the day's arenas are done it shows a check. A click opens the day's next arena, or tells
/// why not: done for today, not open yet, or closed until tomorrow. It looks every frame and on every change of the
/// current level, heard on a listener entity of its own.
/// </summary>
public sealed class DrawModeButton : SceneComponent, IFrameUpdatable, IAnyCurrentLevelListener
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

    private GameEntity? _listener;

    protected override void OnAdded()
    {
        _listener = Contexts.game.CreateListenerEntity(this);
        _listener.AddAnyCurrentLevelListener(this);
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => Refresh();

    public void FrameUpdate(FrameTime time) => Refresh();

    public void Refresh()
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
