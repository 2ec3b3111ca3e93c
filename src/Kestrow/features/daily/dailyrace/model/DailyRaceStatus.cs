namespace Kestrow.Features.Daily.DailyRace.Model;

/// <summary>Phases of the daily race, in order; stored as the number.</summary>
public enum DailyRaceStatus
{
    None = 0,
    Activated = 1,
    RewardReady = 2,
    RewardCollected = 3,
}
