using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Features.LevelModes.EventLevels.Views;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Platform.Logging;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.EventLevels.Systems;

/// <summary>The event's window and the entry's texts.</summary>
public static class EventWindow
{
    public static bool IsOn(Contexts contexts) => contexts.config.hasEventLevelsConfig && contexts.config.hasEventLevelsRewardConfig;

    /// <summary>Running: strictly after the start and before the end.</summary>
    public static bool IsRunning(DateTime now, DateTime start, DateTime end) => now > start && now < end;

    public static bool IsUpcoming(DateTime now, DateTime start) => now < start;

    /// <summary>"hh:mm:ss" in the last two hours of a countdown, else none (the days-and-hours text serves).</summary>
    public static bool IsShort(TimeSpan left) => left.Days < 1 && left.TotalHours < 2;

    /// <summary>
    /// How far off a countdown may be and still show: an event configured to run for a year (or to start next
    /// year) shows no "368d 14h", only its entry.
    /// </summary>
    public static readonly TimeSpan CountdownHorizon = TimeSpan.FromDays(30);

    public static bool ShowsCountdown(TimeSpan left) => left <= CountdownHorizon;

    public static string HoursMinutesSeconds(TimeSpan left) => left.ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The entry shows from the level before the minimum on.</summary>
    public static bool LevelReached(Contexts contexts) => LevelService.CompletedLevels + 1 >= contexts.config.eventLevels.MinLevelForEventLevels;

    /// <summary>
    /// What the event's entries show now: before the start a countdown to it, while it runs a countdown to its end,
    /// and nothing while the event is switched off, below its level or over.
    /// </summary>
    public static (bool Upcoming, bool Running, TimeSpan Left) Entry(Contexts contexts)
    {
        if (!IsOn(contexts) || !LevelReached(contexts)) return (false, false, TimeSpan.Zero);
        var now = TimeService.Instance.Now;
        var (start, end) = (LevelService.GetEventStartTime(), LevelService.GetEventEndTime());
        var upcoming = IsUpcoming(now, start);
        var running = IsRunning(now, start, end);
        return (upcoming, running, upcoming ? start - now : running ? end - now : TimeSpan.Zero);
    }

    /// <summary>
    /// The event's tile in the event hub, which the level screen reaches through the menu bar (the menu entry sits on
    /// the main menu only): shown while the entry is, with its countdown, and opening the event screen.
    /// </summary>
    public static readonly EventHubTile HubTile = new()
    {
        Name = "EventLevels",
        TitleKey = Localization.KeyEventLevelsGameUiTitle,
        Icon = GameIcons.Trophy,
        Color = EventLevelTemplateBuilders.EventBand,
        IsVisible = c => Entry(c) is { Upcoming: true } or { Running: true },
        TimeLeft = c => Entry(c).Left is var left && ShowsCountdown(left) ? left : null,
        Open = EventLevelScreen.Open,
    };

    /// <summary>The countdown text of <paramref name="left"/>: hours, minutes and seconds near the end, else days and hours.</summary>
    public static string Countdown(Contexts contexts, TimeSpan left, bool toStart)
    {
        var texts = contexts.app.Texts();
        var days = left.Days.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var hours = left.Hours.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (IsShort(left))
            return toStart ? texts.EventLevelsGameUiStartTimerHHMMSS(HoursMinutesSeconds(left)) : texts.EventLevelsGameUiEndTimerHHMMSS(HoursMinutesSeconds(left));
        return toStart ? texts.EventLevelsGameUiStartTimerDaysAndHours(days, hours) : texts.EventLevelsGameUiEndTimerDaysAndHours(days, hours);
    }

    /// <summary>The event levels, after draw mode.</summary>
    [RegisteredIn(typeof(EventHubTiles), Order = 500)]
    public static void RegisterHubTiles(List<EventHubTile> tiles)
    {
        tiles.Add(HubTile);
    }
}
