using System.Runtime.CompilerServices;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.Mathematics;

namespace Kestrow.Levels.Data.Model;

/// <summary>
/// Loads level assets by key: the asset gets its key as its name, and a grid level is validated before use. A level
/// is read, parsed and checked once per file version: later loads get a copy of the level kept from that read, so
/// what one level start changes in its level never reaches another.
/// </summary>
public static class LevelAssets
{
    /// <summary>Per store, each level read with its file's write time, kept untouched (never handed out itself).</summary>
    private static readonly ConditionalWeakTable<AssetStore, Dictionary<string, (DateTime Written, LevelDataConfigAbstract Level)>> Read = new();

    /// <summary>
    /// The level asset of <paramref name="key"/>. A missing, unreadable or malformed level fails with an
    /// <see cref="AssetLoadException"/> naming the key and every problem; no broken level is returned.
    /// </summary>
    public static LevelDataConfigAbstract Load(AssetStore store, string key)
    {
        var kept = Read.GetValue(store, static _ => new Dictionary<string, (DateTime, LevelDataConfigAbstract)>(StringComparer.Ordinal));
        var stamped = store.TryGetFileWriteTime(key, out var written);
        lock (kept)
        {
            if (stamped && kept.TryGetValue(key, out var read) && read.Written == written) return Copy(read.Level);
        }
        var level = store.Load<LevelDataConfigAbstract>(key);
        level.name = key;
        if (level is LevelDataConfig data)
        {
            var problems = LevelDataValidator.FindProblems(data);
            if (problems.Count > 0) throw new AssetLoadException(key, "the level is malformed: " + string.Join(" ", problems));
        }
        if (stamped)
        {
            lock (kept) kept[key] = (written, Copy(level));
        }
        return level;
    }

    public static LevelDataConfigAbstract Load(AssetStore store, AssetReference reference) => Load(store, reference.Key);

    /// <summary>A copy that shares nothing changeable with <paramref name="level"/>.</summary>
    public static LevelDataConfigAbstract Copy(LevelDataConfigAbstract level) => level switch
    {
        LevelDataConfig data => new LevelDataConfig
        {
            name = data.name,
            Min = data.Min,
            Max = data.Max,
            CarIds = Clone(data.CarIds),
            CarData = data.CarData is null ? null! : CopyCars(data.CarData),
            WallHitBoxes = Clone(data.WallHitBoxes),
            MovingObstaclePath = Clone(data.MovingObstaclePath),
            MovingObstaclePaths = Clone(data.MovingObstaclePaths),
            MovingObstaclePathsCounts = Clone(data.MovingObstaclePathsCounts),
            FilledSquares = data.FilledSquares,
            ChallengeTimeMultiplier = data.ChallengeTimeMultiplier,
            UnblockTimer = data.UnblockTimer,
        },
        TimeTrialConfigData => new TimeTrialConfigData { name = level.name },
        _ => throw new ArgumentException($"No copy of a level of type {level.GetType().Name}.", nameof(level)),
    };

    // A field a malformed file set to null stays null: the checks name it.
    private static T[] Clone<T>(T[]? values) => values is null ? null! : (T[])values.Clone();

    private static CarData[] CopyCars(CarData[] cars)
    {
        var copy = new CarData[cars.Length];
        for (var i = 0; i < cars.Length; i++) copy[i] = cars[i] with { HitBox = cars[i].HitBox is { } cells ? new List<Vector2Int>(cells) : null! };
        return copy;
    }
}
