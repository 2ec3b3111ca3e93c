using Kestrow.Features.Daily.DailyRace.Systems;
using Varnix;

namespace Kestrow.Features.Daily.DailyRace;

/// <summary>
/// The daily race against four generated opponents: the racers, the stored race state, the levels between races, the
/// race's status, the opponents' progress and the places, the start and end popups and the race reminders.
/// </summary>
public sealed class DailyRaceFeature : Feature
{
    public DailyRaceFeature(Contexts contexts)
    {
        Add(new InitializeDailyRacePlayerSystem(contexts));
        Add(new DailyRaceStartTimeUserDataSystem(contexts));
        Add(new DailyRaceStatusUserDataSystem(contexts));
        Add(new DailyRaceIntervalUserDataSystem(contexts));
        Add(new DailyRaceLeveAmountUserDataSystem(contexts));
        Add(new DailyRaceNpcIndexUserDataSystem(contexts));
        Add(new DailyRacePlayerNameUserDataSystem(contexts));
        Add(new DailyRacePreviousRankUserDataSystem(contexts));
        Add(new InitializeDailyRaceBarSystem(contexts));
        Add(new UpdateDailyRaceIntervalSystem(contexts));
        Add(new UpdateDailyRaceLevelSystem(contexts));
        Add(new UpdateDailyRaceStatusSystem(contexts));
        Add(new UpdateDailyRaceRankSystem(contexts));
        Add(new ShowDailyRaceEndScreenSystem(contexts));
        Add(new ShowDailyRaceStartPopupSystem(contexts));
        Add(new DailyRaceNotificationSystem(contexts));
    }
}
