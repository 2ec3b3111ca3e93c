using System.Globalization;
using Kestrow.Features.LevelModes.Model;

namespace Kestrow.Features.LevelModes.EventLevels.Model;

/// <summary>Small reads of the event-level series.</summary>
public static class EventLevels
{
    public const string LevelType = "Event";
    public const int Gold = 0, Silver = 1, Bronze = 2, NoRank = 3;

    public static bool IsRunning(GameContext game) => game.hasLevelType && game.levelType.Value == LevelType;

    /// <summary>The rank of a series time: gold, silver, bronze at or below their times (in this order), else none.</summary>
    public static int Rank(float seconds, IEventLevelsConfig config) =>
        seconds <= config.GoldRequiredTimesInSeconds ? Gold
        : seconds <= config.SilverRequiredTimesInSeconds ? Silver
        : seconds <= config.BronzeRequiredTimesInSeconds ? Bronze
        : NoRank;

    /// <summary>Minutes and seconds of the clock, the minutes as the time span's minutes part: 3,725 s reads 02:05.</summary>
    public static string Clock(float seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }
}
