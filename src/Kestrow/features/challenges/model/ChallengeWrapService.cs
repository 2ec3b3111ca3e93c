using Kestrow.App.Randomness;
using Kestrow.Core.Collections;
using Platform.Logging;

namespace Kestrow.Features.Challenges.Model;

/// <summary>
/// Maps a challenge level number to a challenge level asset: the authored assets first, then, cycle after cycle, the
/// assets without the first <c>removedLowerLevels</c> in an order shuffled with the cycle number as seed, so every
/// player gets the same order. A count of removed assets that would leave none in a cycle is refused.
/// </summary>
public sealed class ChallengeWrapService
{
    private static readonly Logger Logger = Log.For(nameof(ChallengeWrapService));

    private readonly int _levelCount;
    private readonly int _removedLowerLevels;
    private readonly Dictionary<int, int[]> _shuffledLevelOrder = new();

    public ChallengeWrapService(int levelCount, int removedLowerLevels)
    {
        _levelCount = Math.Max(levelCount, 0);
        _removedLowerLevels = removedLowerLevels;
        if (removedLowerLevels < 0 || (_levelCount > 0 && removedLowerLevels >= _levelCount))
        {
            _removedLowerLevels = 0;
            Logger.Error($"{removedLowerLevels} challenge levels left out of the repeat cycles of {_levelCount} would leave none to repeat: every level repeats.");
        }
    }

    /// <summary>The service over the game configuration's challenge assets and its removed lower levels.</summary>
    public static ChallengeWrapService FromConfig(Contexts contexts)
    {
        var config = contexts.config.hasKestrowConfig ? contexts.config.kestrow : null;
        return new ChallengeWrapService(config?.AdditionalLevels?.ChallengeLevelData.Count ?? 0, config?.ChallengeLevelWrapRemovedLowerLevels ?? 0);
    }

    public int GetLevelIndex(int index)
    {
        if (index < _levelCount || _levelCount == 0) return index;
        var cycleLength = _levelCount - _removedLowerLevels;
        var cycle = index / cycleLength;
        if (!_shuffledLevelOrder.TryGetValue(cycle, out var order)) _shuffledLevelOrder[cycle] = order = GenerateShuffledLevelOrder(cycle);
        return order[(index - _removedLowerLevels) % cycleLength];
    }

    public int[] GenerateShuffledLevelOrder(int timesCompleted)
    {
        var order = new List<int>();
        for (var i = _removedLowerLevels; i < _levelCount; i++) order.Add(i);
        order.Shuffle(new RandomService(timesCompleted));
        return order.ToArray();
    }
}
