/*
 * Checks the level references in the configuration from two sides: the shipped lists must name
 * levels that load, and a reference must survive JSON as a plain key string. Both tests use the
 * same store over the shipped assets folder, the first for loading and the second for its
 * JsonOptions, which carry the reference format.
 */
using System.Text.Json;
using Kestrow.App.Config;
using Kestrow.Levels.Data.Model;
using Kestrow.Tests.Harness;
using Platform.Assets;

namespace Kestrow.Tests.Levels.Data;

/// <summary>The level lists of the configuration hold level references, written as the levels' keys.</summary>
public sealed class LevelReferenceTests
{
    private readonly AssetStore _assets = new(AppHarness.AssetsFolder());

    [Fact]
    public void The_shipped_tracks_and_level_lists_name_levels_that_load_by_their_keys()
    {
        var config = _assets.Load<ScriptableKestrowConfig>("Kestrow Config");
        var additional = config.AdditionalLevels;
        List<AssetReferenceBaseLevel>[] lists = [.. config.Levels.Select(track => track.LevelData), additional.ChallengeLevelData, additional.EventLevelData, additional.UnblockLevelData];

        // Comes before the loop, which would pass without loading anything if the lists were
        // empty.
        Assert.All(lists, list => Assert.NotEmpty(list));
        Assert.Equal("Kestrow ChallengeLevel_0", additional.ChallengeLevelData[0].Key);
        // A level may stand on several lists; taking distinct keys loads it once.
        foreach (var reference in lists.SelectMany(list => list).DistinctBy(reference => reference.Key))
        {
            Assert.IsAssignableFrom<LevelDataConfigAbstract>(LevelAssets.Load(_assets, reference));
        }
    }

    [Fact]
    public void A_level_reference_is_read_and_written_as_its_key_and_nothing_else_is_one()
    {
        var options = _assets.JsonOptions;
        var read = JsonSerializer.Deserialize<AdditionalLevels>("""{ "ChallengeLevelData": ["A", "B"], "UnblockLevelData": ["C"] }""", options)!;

        Assert.Equal(["A", "B"], read.ChallengeLevelData.Select(reference => reference.Key));
        Assert.Equal("C", Assert.Single(read.UnblockLevelData).Key);
        // The JSON above leaves EventLevelData out, and the list must then be empty rather than
        // null.
        Assert.Empty(read.EventLevelData);
        // The expected text has no spaces, so it also holds the options to compact output.
        Assert.Contains("\"ChallengeLevelData\":[\"A\",\"B\"]", JsonSerializer.Serialize(read, options));
        // The number 7 must be refused, not converted to the key "7".
        var refused = Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<AdditionalLevels>("""{ "ChallengeLevelData": [7] }""", options));
        Assert.Contains("A level asset reference is written as the level's key.", refused.Message);
    }
}
