/*
 * Changes the daily race from the console by shifting its start, the player's level count or its
 * status.
 */
using Kestrow.Features.Daily.DailyRace.Model;

namespace Kestrow.Debug.Cheats;

[Cheat("Daily Race")]
public sealed class DailyRaceCheats
{
    public void FastFroward1Hour()
    {
        var game = Contexts.sharedInstance.game;
        // An earlier start means an hour more has elapsed: 14:00 becomes 13:00, and repeated uses
        // add up.
        if (game.hasDailyRaceStartTime) game.ReplaceDailyRaceStartTime(game.dailyRaceStartTime.Value.AddHours(-1));
    }

    /// <summary>Puts the player two levels short of the race's goal.</summary>
    public void AlmostWinDailyRace()
    {
        var contexts = Contexts.sharedInstance;
        contexts.game.dailyRaceSelfEntity?.ReplaceDailyRaceLevelAmount(contexts.config.kestrow.DailyRaceGoalLevels - 2);
    }

    public void ResetDailyRaceStatus()
    {
        var game = Contexts.sharedInstance.game;
        // Raised before the status changes, so whatever reacts to the status already finds the
        // flag.
        game.isDailyRaceResetPlayers = true;
        game.ReplaceDailyRaceStatus(DailyRaceStatus.None);
    }
}
