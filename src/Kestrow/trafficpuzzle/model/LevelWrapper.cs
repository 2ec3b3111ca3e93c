/*
 * Turns an ever-growing level number into an index of the authored levels. Numbers below
 * LevelCount map to themselves; later ones are split by ConvertLevelIndex into a cycle and a
 * position, and the cycle's order comes from GenerateShuffledLevelOrder once and is then kept in
 * _shuffledLevelOrder.
 */
using Kestrow.App.Randomness;
using Kestrow.Core.Collections;
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// Maps a level number to an authored level: the authored list in order, then cycles over its last
/// <see cref="RepeatingLevelsCount"/> levels, each cycle in an order shuffled with the cycle number as seed.
/// </summary>
public sealed class LevelWrapper
{
    private readonly Dictionary<int, int[]> _shuffledLevelOrder = new();

    public LevelWrapper(int levelCount, int repeatingLevelsCount, int groups)
    {
        LevelCount = levelCount;
        // At least 1, because ConvertLevelIndex divides by it, and no more than the authored
        // levels, however the setting is chosen.
        RepeatingLevelsCount = Math.Clamp(repeatingLevelsCount, 1, Math.Max(1, levelCount));
        Groups = Math.Max(1, groups);
    }

    /// <summary>The last <c>levelCount − trunc(levelCount × removedLowerLevels)</c> levels repeat.</summary>
    public LevelWrapper(int levelCount, float removedLowerLevels, int groups)
        : this(levelCount, levelCount - (int)(levelCount * removedLowerLevels), groups)
    {
    }

    public int LevelCount { get; }

    public int RepeatingLevelsCount { get; }

    public int Groups { get; }

    /// <summary>
    /// With 10 levels of which 4 repeat, level 15 gives r = 5, so cycle 2 and position 1 in that
    /// cycle's order. Negative levels become 0.
    /// </summary>
    public int ConvertLevelIndex(int level)
    {
        if (level < LevelCount) return Math.Max(0, level);
        var r = level - LevelCount;
        var cycle = r / RepeatingLevelsCount + 1;
        var position = r % RepeatingLevelsCount;
        if (!_shuffledLevelOrder.TryGetValue(cycle, out var order))
        {
            order = GenerateShuffledLevelOrder(cycle);
            _shuffledLevelOrder[cycle] = order;
        }
        return order[position];
    }

    public int[] GenerateShuffledLevelOrder(int timesCompleted)
    {
        var indices = Enumerable.Range(LevelCount - RepeatingLevelsCount, RepeatingLevelsCount).ToList();
        var random = new RandomService(timesCompleted);
        var result = new List<int>();
        // Shuffling stays inside each chunk, so earlier chunks still come first: 4 repeating
        // levels in 2 groups shuffle 6, 7 and then 8, 9. A remainder adds a further, shorter
        // chunk.
        foreach (var chunk in SplitList(indices, Math.Max(RepeatingLevelsCount / Groups, 1)))
        {
            chunk.Shuffle(random);
            result.AddRange(chunk);
        }
        return result.ToArray();
    }

    public static List<List<int>> SplitList(List<int> locations, int size)
    {
        var chunks = new List<List<int>>();
        for (var i = 0; i < locations.Count; i += size) chunks.Add(locations.GetRange(i, Math.Min(size, locations.Count - i)));
        return chunks;
    }
}
