using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.Unblock.Model;

public static class UnblockCounters
{
    /// <summary>The stored counters are never negative: a stored one below 0 reads as 0.</summary>
    public static readonly IntRange Range = new(0, int.MaxValue, nameof(UnblockLevelFeature));

    /// <summary>The key of the rescue levels waiting, under the game's name.</summary>
    public static string AvailableKey => LevelService.GameName + ".AvailableYellingManLevels";

    /// <summary>The key of the rescue levels finished, under the game's name.</summary>
    public static string CompletedKey => LevelService.GameName + ".CompletedYellingManLevels";
}
