#nullable disable
using ScavengerHunt.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace ScavengerHunt;

/// <summary>How often the hunt has been opened; kept by UpdateSessionMetadataSystem.</summary>
[Unique]
public sealed class SessionMetadataComponent : IComponent
{
    public SessionMetadata Value;
}

/// <summary>Seconds spent in the hunt since it was last opened.</summary>
[Unique]
public sealed class CurrentSessionDurationComponent : IComponent
{
    public float Value;
}

/// <summary>Seconds spent in the hunt over all sessions; kept by AccumulateTotalSessionDurationSystem.</summary>
[Unique]
public sealed class TotalSessionDurationComponent : IComponent
{
    public float Value;
}

/// <summary>
/// Found objects and fully found groups of the current session, each as (count at the session's start,
/// count now).
/// </summary>
[Unique]
public sealed class CurrentSessionMetadataComponent : IComponent
{
    public (int, int) CollectedObjectsCount;
    public (int, int) CollectedGroupsCount;

    /// <summary>What this visit found: objects and completed groups, each as now less as at the visit's start.</summary>
    public (int, int) GetProgressDelta() =>
        (CollectedObjectsCount.Item2 - CollectedObjectsCount.Item1, CollectedGroupsCount.Item2 - CollectedGroupsCount.Item1);
}

/// <summary>Seconds left until the next time-based interstitial inside the hunt.</summary>
[Unique]
public sealed class NextInterstitialDelayComponent : IComponent
{
    public float Value;
}

/// <summary>Finds left until the next find-based interstitial.</summary>
[Unique]
public sealed class NextInterstitialRemainingCollectCount : IComponent
{
    public int Value;
}
