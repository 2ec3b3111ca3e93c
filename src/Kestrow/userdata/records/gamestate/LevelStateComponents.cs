#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Records.GameState;

/// <summary>The pre-level booster popup's tutorial was shown; stored.</summary>
[GameState, Unique]
public sealed class BoosterPopupTutorialShownComponent : IComponent
{
}

/// <summary>Levels completed in this session. Written by the level lifecycle; read by the daily bonus.</summary>
[GameState, Unique, Event(EventTarget.Any)]
public sealed class CompletedLevelCountInSessionComponent : IComponent
{
    public int Value;
}

/// <summary>Per booster id, how many were consumed in the current level attempt (an id may be present without a count).</summary>
[GameState, Unique]
public sealed class ConsumeBoostersTrackingComponent : IComponent
{
    public Dictionary<string, int?> Value;
}

/// <summary>The end of the authored levels was reported; stored by level complete.</summary>
[GameState, Unique]
public sealed class EndOfContentTrackedComponent : IComponent
{
}

/// <summary>Stored total of completed levels.</summary>
[GameState, Unique]
public sealed class TotalLevelCompletesComponent : IComponent
{
    public int Value;
}

/// <summary>Stored total of levels completed in the first session.</summary>
[GameState, Unique]
public sealed class TotalLevelCompletesFirstSessionComponent : IComponent
{
    public int Value;
}

/// <summary>Stored total of level retries.</summary>
[GameState, Unique]
public sealed class TotalLevelRetriesComponent : IComponent
{
    public int Value;
}

/// <summary>Stored total of level starts.</summary>
[GameState, Unique]
public sealed class TotalLevelStartsComponent : IComponent
{
    public int Value;
}

/// <summary>Stored total of levels started in the first session.</summary>
[GameState, Unique]
public sealed class TotalLevelStartsFirstSessionComponent : IComponent
{
    public int Value;
}
