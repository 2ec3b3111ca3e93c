#nullable disable
using Kestrow.Features.Daily.DailyRace.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.DailyRace;

/// <summary>Phase of the daily race.</summary>
[Unique]
public sealed class DailyRaceStatusComponent : IComponent
{
    public DailyRaceStatus Value;
}

/// <summary>When the current race started.</summary>
[Unique]
public sealed class DailyRaceStartTimeComponent : IComponent
{
    public DateTime Value;
}

/// <summary>Levels completed since the last daily race ended.</summary>
[Unique]
public sealed class DailyRaceIntervalComponent : IComponent
{
    public int Value;
}

/// <summary>Finishing place (1 to 5) of the last race; 0 before the first.</summary>
[Unique, Persisted(PersistedIn.Preferences, "DailyRace.PreviousRank", Namespace = "Kestrow.Features.Daily.DailyRace.Systems")]
public sealed class DailyRacePreviousRankComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Identity of a race player: 0 is the player, 1 to 4 the opponents; InitializeDailyRacePlayerSystem
/// creates the five entities.
/// </summary>
public sealed class DailyRacePlayerIdComponent : IComponent
{
    [PrimaryEntityIndex] public int Value;
}

/// <summary>Marks the player's own race entity (id 0).</summary>
[Unique]
public sealed class DailyRaceSelfComponent : IComponent
{
}

/// <summary>Levels that a race player has completed in the current race.</summary>
[Persisted(PersistedIn.Preferences, "DailyRace.Levels.{0}", KeyFrom = typeof(DailyRacePlayerIdComponent), SystemName = "DailyRaceLeveAmount")]
public sealed class DailyRaceLevelAmountComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Place of a race player in the current race, from 0 (leading); written by UpdateDailyRaceRankSystem.
/// </summary>
public sealed class DailyRaceRankComponent : IComponent
{
    public int Value;
}

/// <summary>Which configured progress curve an opponent follows.</summary>
[Persisted(PersistedIn.Preferences, "DailyRace.NpcIndex.{0}", KeyFrom = typeof(DailyRacePlayerIdComponent))]
public sealed class DailyRaceNpcIndexComponent : IComponent
{
    public int Value;
}

/// <summary>Display name of an opponent.</summary>
[Persisted(PersistedIn.Preferences, "DailyRace.PlayerName.{0}", KeyFrom = typeof(DailyRacePlayerIdComponent))]
public sealed class DailyRacePlayerNameComponent : IComponent
{
    public string Value;
}

/// <summary>Signal that the race standings have changed; its holder is destroyed at the end of the frame.</summary>
[Unique, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 20)]
public sealed class DailyRaceNeedUpdateComponent : IComponent
{
}

/// <summary>Request to set up a new race field; its holder is destroyed at the end of the frame.</summary>
[Unique, Cleanup(CleanupMode.DestroyEntity, 29)]
public sealed class DailyRaceResetPlayersComponent : IComponent
{
}
