using System.Globalization;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Daily.DailyRace.Views;

/// <summary>The race's countdown, once a second: the time left, "00h 00m" once over, the full length less a minute before a start.</summary>
public sealed class DailyRaceTimer : SceneComponent, IFrameUpdatable
{
    public UiLabel? Timer;

    private float _wait;

    /// <summary>Shown again, it writes the time at once rather than up to a second later.</summary>
    protected override void OnActivated()
    {
        _wait = 0;
        if (Contexts.sharedInstance.config.hasKestrowConfig) UpdateTime(Contexts.sharedInstance);
    }

    public void FrameUpdate(FrameTime time)
    {
        _wait -= time.DeltaTime;
        if (_wait > 0) return;
        _wait = 1;
        UpdateTime(Contexts.sharedInstance);
    }

    public void UpdateTime(Contexts contexts)
    {
        if (Timer is null) return;
        Timer.Text = Text(contexts);
    }

    public static string Text(Contexts contexts)
    {
        var minutes = contexts.config.kestrow.DailyRaceDurationMinutes;
        if (!contexts.game.hasDailyRaceStartTime) return FormatTime(TimeSpan.FromMinutes(Math.Max(0, minutes - 1)));
        var end = contexts.game.dailyRaceStartTime.Value.AddMinutes(minutes);
        var now = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Now;
        return end > now ? FormatTime(end - now) : "00h 00m";
    }

    /// <summary>The span's hours (0 to 23) and minutes with as few digits as they need: "5h 3m".</summary>
    public static string FormatTime(TimeSpan span) =>
        span.Hours.ToString(CultureInfo.InvariantCulture) + "h " + span.Minutes.ToString(CultureInfo.InvariantCulture) + "m";
}
