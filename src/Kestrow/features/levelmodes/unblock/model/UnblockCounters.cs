using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.Unblock.Model;

public static class UnblockCounters
{
    /// <summary>The stored counters are never negative: a stored one below 0 reads as 0.</summary>
    public static readonly IntRange Range = new(0, int.MaxValue, nameof(UnblockLevelFeature));
}
