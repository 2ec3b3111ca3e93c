
#nullable disable
using Kestrow.Levels.Data.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Levels.Analytics;

/// <summary>
/// Attempt statistics of the level being played: its number within its track, its type and the counters. Also the
/// stored form of the main-track metadata.
/// </summary>
[Unique]
public sealed class CurrentLevelMetaData : IComponent
{
    public int Level;
    public string Type;
    public LevelMetaData Data;
}

/// <summary>Extra figure sent as "meta_data1" with the level-end event; nothing writes it.</summary>
[Unique]
public sealed class LevelTrackingMetaData1 : IComponent
{
    public int Value;
}

/// <summary>Extra figure sent as "meta_data2" with the level-end event; nothing writes it.</summary>
[Unique]
public sealed class LevelTrackingMetaData2 : IComponent
{
    public int Value;
}

/// <summary>Extra figure sent as "meta_data3" with the level-end event; nothing writes it.</summary>
[Unique]
public sealed class LevelTrackingMetaData3 : IComponent
{
    public int Value;
}

/// <summary>When the current level started, in UTC; set by the level provider's start hook.</summary>
[Unique]
public sealed class LevelStartTimestampComponent : IComponent
{
    public DateTime Value;
}

/// <summary>
/// The "level_start" event of the main-track level just started is due; <c>TrackLevelStartedSystem</c> sends it and
/// clears the flag.
/// </summary>
[Unique]
public sealed class TrackLevelStartComponent : IComponent
{
}
