using Kestrow.App.Randomness;
using Platform.Logging;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>
/// Which rescue asset a rescue level number plays. Numbers below the asset count play their own asset; past it the
/// assets from the wrap start on repeat in cycles, each cycle shuffled within consecutive runs by a generator
/// seeded with the cycle number, so the same number plays the same asset after every restart.
/// </summary>
public sealed class UnblockLevelOrder
{
    private static readonly Logger Logger = Log.For(nameof(UnblockLevelOrder));

    private readonly Dictionary<int, int[]> shuffledLevelOrder = new();

    public UnblockLevelOrder(int levelCount, int levelWrapStart, int levelWrapShuffleGroups)
    {
        LevelCount = Math.Max(levelCount, 0);
        ConfiguredWrapStart = levelWrapStart;
        Groups = levelWrapShuffleGroups;
        RemovedLowerLevels = levelWrapStart;
        if (levelWrapStart < 0 || (LevelCount > 0 && levelWrapStart >= LevelCount))
        {
            // With nothing left to repeat there would be no level past the last one: the whole list repeats instead.
            Logger.Error($"The rescue levels' wrap start {levelWrapStart} is outside 0 to {LevelCount - 1}: all {LevelCount} rescue levels repeat.");
            RemovedLowerLevels = 0;
        }
    }

    public int LevelCount { get; }

    public int ConfiguredWrapStart { get; }

    public int Groups { get; }

    /// <summary>The lowest assets left out of the repeats (the configured wrap start, or 0 when it leaves nothing to repeat).</summary>
    public int RemovedLowerLevels { get; }

    public int RepeatingLevelCount => LevelCount - RemovedLowerLevels;

    /// <summary>The asset index of rescue level <paramref name="currentLevel"/>; 0 without assets.</summary>
    public int ConvertLevelIndex(int currentLevel)
    {
        if (LevelCount == 0) return 0;
        currentLevel = Math.Max(currentLevel, 0);
        if (currentLevel < LevelCount) return currentLevel;
        var offset = currentLevel - LevelCount;
        var cycle = offset / RepeatingLevelCount + 1;
        if (!shuffledLevelOrder.TryGetValue(cycle, out var order)) shuffledLevelOrder[cycle] = order = GenerateShuffledLevelOrder(cycle);
        return order[offset % RepeatingLevelCount];
    }

    /// <summary>The order of repeat cycle <paramref name="timesCompleted"/>: each run of the repeated assets shuffled in place.</summary>
    public int[] GenerateShuffledLevelOrder(int timesCompleted)
    {
        var indices = Enumerable.Range(RemovedLowerLevels, RepeatingLevelCount).ToList();
        var random = new RandomService(timesCompleted);
        var size = Groups > 0 ? Math.Max(RepeatingLevelCount / Groups, 1) : 1;
        var result = new List<int>(indices.Count);
        foreach (var run in SplitList(indices, size))
        {
            for (var n = run.Count; n >= 2; n--)
            {
                var i = random.Int(n);
                (run[i], run[n - 1]) = (run[n - 1], run[i]);
            }
            result.AddRange(run);
        }
        return result.ToArray();
    }

    /// <summary>Consecutive runs of <paramref name="nSize"/> (the last one shorter when the count is no multiple).</summary>
    public static List<List<int>> SplitList(List<int> locations, int nSize)
    {
        var runs = new List<List<int>>();
        for (var i = 0; i < locations.Count; i += nSize) runs.Add(locations.GetRange(i, Math.Min(nSize, locations.Count - i)));
        return runs;
    }
}
