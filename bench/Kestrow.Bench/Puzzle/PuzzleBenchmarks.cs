using BenchmarkDotNet.Attributes;
using Platform.Assets;
using Platform.Mathematics;

namespace Kestrow.Bench.Puzzle;

/// <summary>One swipe through the car rules on the largest shipped level, and the hint solver on every shipped main-track level.</summary>
[MemoryDiagnoser]
public class PuzzleBenchmarks
{
    private List<LevelDataConfig> _levels = [];
    private LevelDataConfig _largest = null!;

    [GlobalSetup]
    public void Setup()
    {
        var root = new DirectoryInfo(System.AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Kestrow.slnx"))) root = root.Parent;
        var store = new AssetStore(Path.Combine(root!.FullName, "assets"));
        var info = store.Load<global::Kestrow.LevelInfo>(LevelImportTags.LevelInfo);
        _levels = Enumerable.Range(0, info.LevelCount).Select(i => (LevelDataConfig)LevelAssets.Load(store, LevelImportTags.GetLevelName(i))).ToList();
        _largest = _levels.OrderByDescending(l => l.CarData.Length).First();
    }

    /// <summary>Builds the largest level, then times one swipe and the frame that settles it.</summary>
    [Benchmark]
    public bool SwipeOnLargestLevel()
    {
        var contexts = new global::Contexts();
        var feature = new CarFeature(contexts);
        feature.CommitChanges();
        new LevelFactory(contexts).Create(_largest, false, 0, false);
        feature.Execute();
        contexts.game.CreateEntity().AddSwipeInput(_largest.CarIds[0], Vector2Int.right);
        feature.Execute();
        return contexts.game.GetEntityWithCarId(_largest.CarIds[0]).hasCollision;
    }

    /// <summary>Hint mode switched on for every main-track level in turn.</summary>
    [Benchmark]
    public int HintOnEveryMainLevel()
    {
        var hints = 0;
        foreach (var level in _levels)
        {
            var contexts = new global::Contexts();
            var cars = new CarFeature(contexts);
            var hint = new HintFeature(contexts);
            cars.CommitChanges();
            hint.CommitChanges();
            contexts.game.ReplaceLevelHint(1);
            new LevelFactory(contexts).Create(level, false, 0, false);
            cars.Execute();
            hint.Execute();
            if (contexts.game.hasHint) hints++;
        }
        return hints;
    }
}
