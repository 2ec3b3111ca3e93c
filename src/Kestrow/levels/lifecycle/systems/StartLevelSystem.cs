using Kestrow.App.GameSwitcher;
using Kestrow.App.Randomness;
using Kestrow.Levels.Lifecycle.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Views.Menus;
using Platform.Core;
using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>
/// Starts the level of the last <c>StartLevel</c> request of the frame: clean-up, the play record (of the progress
/// index), conversion of the index to an authored level (after the track, the authored levels repeat in seeded,
/// group-shuffled cycles), the provider's build and start, the start event and the count of levels built.
/// </summary>
public class StartLevelSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    protected readonly Contexts contexts;
    private readonly Dictionary<int, int[]> shuffledLevelOrder = new();

    public StartLevelSystem(Contexts contexts) : base(contexts.game)
    {
        this.contexts = contexts;
    }

    public void Initialize()
    {
        if (GameSwitcherService.Instance?.GetParameter<GameSwitcherStartLevelParameter>() is { } start) LevelService.StartLevel(start.Level - 1);
        else LevelService.StartCurrentLevel();
        LevelStartMenus.Apply(contexts);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelProvider;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) entity.isDestroyed = true;
        // A level that replaces the one on the screen is built in this frame and drawn in the next, the last picture
        // shown meanwhile: building the largest lot and drawing all of it anew in one frame took two frames' time.
        if (contexts.game.hasCurrentLevel) GameHost.Current?.HoldPicture();
        // Before the level's own start, whose boss or rescue offer hides the bar it finds.
        MenuBarOwnership.LevelStarts(contexts);
        LevelService.CleanUp();
        var level = Math.Max(entities[^1].startLevel.Value, 0);
        contexts.game.isLevelReused = level >= LevelService.LevelCount;
        LevelService.InitializeMetaData(level);
        CreateLevel(ConvertLevelIndex(level));
        if (contexts.game.levelProvider.Value.LoadError is { } error)
        {
            // A broken level would start with no cars and could never be finished.
            LevelLoadFailure.Report(contexts, level, error, NextPlayableLevel(level));
            return;
        }
        TrackLevelStart();
        contexts.game.ReplaceTotalLevels(LevelService.NextCount(contexts.game.TotalLevelsOrDefault(0)));
    }

    /// <summary>The authored level a progress index plays: itself on the track, then a cycle's shuffled order of the repeating levels.</summary>
    public int ConvertLevelIndex(int level)
    {
        var count = LevelService.LevelCount;
        if (level < count) return level;
        var n = RepeatingCount();
        var c = level - count;
        var cycle = c / n + 1;
        if (!shuffledLevelOrder.TryGetValue(cycle, out var order)) shuffledLevelOrder[cycle] = order = GenerateShuffledLevelOrder(cycle, n);
        return order[c % n];
    }

    /// <summary>
    /// Cycle <paramref name="cycle"/>'s order of the <paramref name="n"/> repeating levels: split into groups of
    /// n ÷ shuffle groups (at least 1), each group shuffled in place by one generator seeded with the cycle.
    /// </summary>
    public int[] GenerateShuffledLevelOrder(int cycle, int n)
    {
        var removed = LevelService.LevelCount - n;
        var list = new int[n];
        for (var i = 0; i < n; i++) list[i] = removed + i;
        var random = new RandomService(cycle);
        var groups = LevelConfigValues.Of(contexts).ShuffleGroups;
        // No groups asked for leaves groups of one: the cycle repeats the levels in order.
        var size = Math.Max(groups > 0 ? n / groups : 1, 1);
        for (var start = 0; start < n; start += size)
        {
            var group = new ArraySegment<int>(list, start, Math.Min(size, n - start));
            for (var k = group.Count; k >= 2; k--)
            {
                var j = random.Int(k);
                (group[j], group[k - 1]) = (group[k - 1], group[j]);
            }
        }
        return list;
    }

    /// <summary>
    /// The first level after <paramref name="level"/> whose asset the provider can build, looking at most one
    /// track's length ahead (each authored level once); none when every one of them is broken too.
    /// </summary>
    public int? NextPlayableLevel(int level)
    {
        var provider = contexts.game.levelProvider.Value;
        var last = Math.Min((long)level + Math.Max(LevelService.LevelCount, 1), LevelService.MaxProgress);
        for (var next = level + 1; next <= last; next++)
        {
            if (provider.CanCreateLevel(ConvertLevelIndex(next))) return next;
        }
        return null;
    }

    protected virtual void CreateLevel(int converted)
    {
        var game = contexts.game;
        game.ReplaceLevelType(LevelService.Normal);
        game.ReplaceCurrentLevel(converted);
        var provider = game.levelProvider.Value;
        provider.CreateLevel(converted);
        provider.OnLevelStart(converted);
    }

    protected virtual void TrackLevelStart() => contexts.game.isTrackLevelStart = true;

    /// <summary>
    /// The repeating levels. A configuration that leaves none (all authored levels removed) would make every level
    /// past the track divide by zero; it repeats the whole track instead.
    /// </summary>
    private static int RepeatingCount()
    {
        var n = LevelService.RepeatingLevelCount;
        return n > 0 ? n : Math.Max(1, LevelService.LevelCount);
    }
}
