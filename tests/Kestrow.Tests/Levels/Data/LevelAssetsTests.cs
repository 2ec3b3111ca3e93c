/*
 * Checks that LevelAssets.Load hands out independent copies, notices a changed file and keeps
 * refusing a malformed one. Each test takes a shipped level, writes it as JSON into its own
 * temporary folder through StoreWith, and loads it back by Key from a store on that folder. Whole
 * levels are compared as JSON text, so a part missed by the copying shows up without a separate
 * assertion for it.
 */
using System.Text.Json;
using Kestrow.Debug;
using Kestrow.Levels.Data.Model;
using Kestrow.Tests.Harness;
using Platform.Assets;
using Platform.Mathematics;

namespace Kestrow.Tests.Levels.Data;

/// <summary>
/// A level file is read and checked once per version of the file; every load then gets a copy of its own, so a level
/// start that changes its level (a car's cells, the walls) leaves the next start's level as the file says.
/// </summary>
public sealed class LevelAssetsTests : IDisposable
{
    /// <summary>
    /// Serves as the file name without its extension, as the load key and as the name expected on
    /// the loaded level.
    /// </summary>
    private const string Key = "CopiedLevel";

    /// <summary>
    /// System.Text.Json leaves public fields out by default; without IncludeFields a difference in
    /// a field would go unnoticed in the comparison.
    /// </summary>
    private static readonly JsonSerializerOptions Everything = new() { IncludeFields = true };

    private readonly string _root = Directory.CreateTempSubdirectory("kestrow-level-assets-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Each_load_gets_its_own_copy_of_the_level_the_file_holds()
    {
        var store = StoreWith(ShippedLevelWithEveryPart());
        var first = (LevelDataConfig)LevelAssets.Load(store, Key);
        // Taken as text before the edits below, because the object itself is about to change.
        var asRead = JsonSerializer.Serialize(first, Everything);

        first.CarIds[0] = -1;
        // Changes the inside of a nested list, which a copy of the CarData array alone would still
        // share with later loads.
        first.CarData[0].HitBox.Add(new Vector2Int(99, 99));
        first.CarData[1] = first.CarData[1] with { Health = 7 };
        first.WallHitBoxes[0] = new Vector2Int(-5, -5);
        first.MovingObstaclePath[0] = new Vector2Int(-6, -6);
        first.MovingObstaclePaths[0] = new Vector2Int(-7, -7);
        first.MovingObstaclePathsCounts[0] = 99;
        first.Min = new Vector2Int(-9, -9);
        var second = (LevelDataConfig)LevelAssets.Load(store, Key);
        // A third load shows that two later loads do not share one object with each other either.
        var third = (LevelDataConfig)LevelAssets.Load(store, Key);

        Assert.Equal(asRead, JsonSerializer.Serialize(second, Everything));
        Assert.Equal(Key, second.name);
        Assert.NotSame(second, third);
        Assert.NotSame(second.CarData[0].HitBox, third.CarData[0].HitBox);
    }

    [Fact]
    public void A_rewritten_file_is_read_again()
    {
        var level = ShippedLevelWithEveryPart();
        var store = StoreWith(level);
        LevelAssets.Load(store, Key);

        level.CarIds[0] = 1234;
        var path = Path.Combine(_root, Key + ".json");
        File.WriteAllText(path, LevelWriter.ToJson(level));
        // Moves the write time on by five seconds, so the version differs even if both writes fall
        // within one tick of the file system's clock.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(5));

        Assert.Equal(1234, ((LevelDataConfig)LevelAssets.Load(store, Key)).CarIds[0]);
    }

    [Fact]
    public void A_malformed_level_fails_on_every_load()
    {
        var level = ShippedLevelWithEveryPart();
        // Leaves CarIds one entry shorter while CarData keeps its length, so the file is valid
        // JSON but the level does not add up.
        level.CarIds = level.CarIds[..^1];
        var store = StoreWith(level);

        Assert.Throws<AssetLoadException>(() => LevelAssets.Load(store, Key));
        // The second call proves that a failed load leaves nothing behind that a later load would
        // return as a level.
        Assert.Throws<AssetLoadException>(() => LevelAssets.Load(store, Key));
    }

    /// <summary>A shipped level with moving obstacles, so that it holds at least one of each thing a level holds.</summary>
    private static LevelDataConfig ShippedLevelWithEveryPart()
    {
        var store = new AssetStore(AppHarness.AssetsFolder());
        var level = (LevelDataConfig)LevelAssets.Load(store, LevelImportTags.GetLevelName(107));
        // Guards the tests that index into these arrays, such as CarData[1], should the shipped
        // level ever change.
        Assert.True(level.CarData.Length > 1 && level.WallHitBoxes.Length > 0 && level.MovingObstaclePath.Length > 0 && level.MovingObstaclePaths.Length > 0,
            "the fixture level has cars, walls and obstacle paths");
        level.UnblockTimer = 12.5f;
        level.ChallengeTimeMultiplier = 3;
        return level;
    }

    private AssetStore StoreWith(LevelDataConfig level)
    {
        File.WriteAllText(Path.Combine(_root, Key + ".json"), LevelWriter.ToJson(level));
        return new AssetStore(_root);
    }
}
