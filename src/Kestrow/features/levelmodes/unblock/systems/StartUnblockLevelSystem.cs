using Kestrow.App.Randomness;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Lifecycle.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>
/// Starts the rescue level of the last request of the frame: its play record, the clean-up, the level type, the
/// asset its number plays, the provider's build and start, the start event and one more start counted.
/// </summary>
public sealed class StartUnblockLevelSystem(Contexts contexts) : ModeLevelStartSystem<IUnblockLevelProvider>(contexts, GameMatcher.StartUnblockLevel)
{
    protected override int Requested(GameEntity request) => request.startUnblockLevel.Value;

    protected override void Start(int level)
    {
        var game = contexts.game;
        LevelService.InitializeUnblockMetaData(level);
        LevelService.CleanUp();
        game.ReplaceLevelType(UnblockLevel.LevelType);
        var index = Order.ConvertLevelIndex(level);
        game.ReplaceCurrentLevel(index);
        Provider.CreateUnblockLevel(index);
        game.levelProvider.Value.OnLevelStart(index);
        UnblockTrackingExtension.TrackUnblockLevelStart(Tracking.Instance, index, UnblockLevel.Completed(game), LevelFlow.CurrentRecord(contexts));
        var state = contexts.gameState;
        state.ReplaceUnblockTimesPlayed(state.UnblockTimesPlayedOrDefault(0) + 1);
    }

    /// <summary>The level order over the shipped rescue assets and the configured wrap.</summary>
    public UnblockLevelOrder Order
    {
        get
        {
            var count = contexts.config.hasKestrowConfig ? contexts.config.kestrow.AdditionalLevels?.UnblockLevelData.Count ?? 0 : 0;
            var config = UnblockLevel.Config(contexts);
            var (wrap, groups) = (config?.LevelWrapStart ?? 0, config?.LevelWrapShuffleGroups ?? 1);
            if (_order is null || _order.LevelCount != count || _order.ConfiguredWrapStart != wrap || _order.Groups != groups) _order = new UnblockLevelOrder(count, wrap, groups);
            return _order;
        }
    }

    private UnblockLevelOrder? _order;
}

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
