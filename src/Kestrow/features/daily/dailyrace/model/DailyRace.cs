using System.Globalization;
using Kestrow.App;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Features.Daily.DailyRace.Model;

/// <summary>
/// The race's clock and configuration reads. Every race time is a local date and time of the device: the start, its
/// end, the midnight written when a race is closed and the once-a-day rule's calendar date.
/// </summary>
public static class DailyRace
{
    public const int Racers = 5;
    public const string StartPopup = "DailyRaceStartPopup";
    public const string EndPopup = "DailyRaceEndPopup";
    public const string DetailPopup = "DailyRaceDetailPopup";
    public const string InGameBar = "DailyRaceInGameBar";
    public const string StartTimeFormat = "yyyy-MM-dd,HH:mm:ss";

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => TimeService.Instance.Now;

    /// <summary>Today's local midnight.</summary>
    public static DateTime Today => Now.Date;

    /// <summary>The comma list of a configuration text: split at commas, empty pieces dropped, blanks trimmed.</summary>
    public static string[] CommaList(string? text) =>
        (text ?? "").Split(',').Select(p => p.Trim()).Where(p => p.Length > 0).ToArray();

    /// <summary>The coins for a 0-based place; a piece that is missing or no integer pays 0.</summary>
    public static int Reward(IKestrowConfig config, int place)
    {
        var pieces = CommaList(config.DailyRaceRewards);
        return place >= 0 && place < pieces.Length && int.TryParse(pieces[place], NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins) ? coins : 0;
    }

    /// <summary>The text of the reward piece of a place, as configured.</summary>
    public static string RewardText(IKestrowConfig config, int place)
    {
        var pieces = CommaList(config.DailyRaceRewards);
        return place >= 0 && place < pieces.Length ? pieces[place] : "0";
    }

    /// <summary>The speed of opponent <paramref name="id"/> (1 to 4), read in the invariant number format; none when it does not parse.</summary>
    public static float? Speed(string[] speeds, int id) =>
        id - 1 >= 0 && id - 1 < speeds.Length && float.TryParse(speeds[id - 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : null;

    /// <summary>Race time fraction at <paramref name="at"/>, clamped to [0, 1].</summary>
    public static float TimeFraction(IKestrowConfig config, DateTime start, DateTime at)
    {
        var duration = config.DailyRaceDurationMinutes * 60f;
        if (duration <= 0) return 1;
        return Math.Clamp((float)(at - start).TotalSeconds / duration, 0f, 1f);
    }

    /// <summary>An opponent's count at time fraction <paramref name="t"/>: its curve at t × speed times goal − 1, halves to even.</summary>
    public static int OpponentLevel(IKestrowConfig config, string[] speeds, GameEntity opponent, float t)
    {
        var curves = config.DailyRaceNpcProgress;
        if (curves is null || curves.Count == 0) return 0;
        var curve = curves[Math.Clamp(opponent.DailyRaceNpcIndexOrDefault(0), 0, curves.Count - 1)];
        var id = opponent.DailyRacePlayerIdOrDefault(0);
        var at = Speed(speeds, id) is { } speed ? t * speed : t;
        var g = config.DailyRaceGoalLevels - 1;
        return (int)MathF.Round(curve.Evaluate(at) * g, MidpointRounding.ToEven);
    }

    public static bool IsRunning(Contexts contexts) => contexts.game.hasDailyRaceStatus && contexts.game.dailyRaceStatus.Value == DailyRaceStatus.Activated;

    /// <summary>Races are on and the player has reached their unlock level (the level being played counts).</summary>
    public static bool IsUnlocked(Contexts contexts) =>
        contexts.config.hasKestrowConfig && contexts.config.kestrow.EnableDailyRace
        && LevelService.CompletedLevels + 1 >= contexts.config.kestrow.DailyRaceUnlockLevel;

    public static DailyRaceStatus Status(Contexts contexts) => contexts.game.DailyRaceStatusOrDefault(DailyRaceStatus.None);

    /// <summary>The player's 0-based place.</summary>
    public static int PlayerRank(Contexts contexts) =>
        contexts.game.dailyRaceSelfEntity is { hasDailyRaceRank: true } self ? self.dailyRaceRank.Value : 0;

    /// <summary>The five racers, first place first.</summary>
    public static GameEntity[] ByRank(Contexts contexts) =>
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DailyRacePlayerId, GameMatcher.DailyRaceRank)).GetEntities()
            .OrderBy(e => e.dailyRaceRank.Value).ThenBy(e => e.dailyRacePlayerId.Value).ToArray();

    /// <summary>Starts a race: the racers are reset, the status is running and the count between races starts over.</summary>
    public static void Start(Contexts contexts)
    {
        contexts.game.isDailyRaceResetPlayers = true;
        contexts.game.ReplaceDailyRaceStatus(DailyRaceStatus.Activated);
        contexts.game.ReplaceDailyRaceInterval(0);
    }
}
