/*
 * Tests how the board's visuals are loaded from a JSON asset into the meta context. Each test
 * points the asset store at a folder, either the shipped assets or a temporary one it writes to,
 * runs the initialize system on fresh contexts and reads back the resulting config. Results are
 * compared with a newly built VisualsConfig, which holds the defaults.
 */
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>The board's visuals file: the shipped one as the game ships it, a changed one honoured, broken ones costing only themselves.</summary>
public sealed class TrafficPuzzleVisualsConfigTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrow-tp-visuals-").FullName;

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Flattens the listed values into one string, so two configs compare by content and not by
    /// reference. A value left out here is not compared by the tests that use it.
    /// </summary>
    private static object Data(VisualsConfig v) => string.Join("|",
        string.Join(",", v.CarColors), string.Join(",", v.CarColorsSubtle), string.Join(",", v.CarWindowColors), v.TileBlockedColor,
        string.Join(",", v.GoalIcons), string.Join(",", v.BoosterIcons), v.GarageLockedUiColor, string.Join(",", v.TutorialCarPreviewVisuals));

    private VisualsConfig InitializeFrom(string root)
    {
        // The store is set and the asset state reloaded before the system runs, so the load reads
        // from this root and not from an earlier test's.
        Assets.Store = new AssetStore(root);
        Assets.StaticReload();
        var contexts = new global::Kestrow.Contexts();
        new InitializeDefaultVisualConfigSystem(contexts).Initialize();
        return contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value;
    }

    [Fact]
    public void The_shipped_file_is_what_a_visit_starts_with_read_without_a_word_and_holding_the_game_s_own_looks()
    {
        // Capture starts before loading, so the empty log below covers the whole load.
        using var log = new LogCapture("*");
        var visuals = InitializeFrom(AppHarness.AssetsFolder());

        Assert.Equal(Data(new VisualsConfig()), Data(visuals));
        // What is made in code stays the game's own.
        Assert.Same(EnvironmentView.Template, visuals.EnvironmentView);
        Assert.NotNull(visuals.CarSpawnSfx);
        Assert.Empty(log.Lines);
        // Loading again returns the very instance held in the context, not an equal copy.
        Assert.Same(visuals, InitializeDefaultVisualConfigSystem.LoadConfig());
    }

    [Fact]
    public void A_value_changed_in_the_file_is_the_one_the_views_read()
    {
        File.WriteAllText(Path.Combine(_folder, InitializeDefaultVisualConfigSystem.Address + ".json"),
            """{ "TileBlockedColor": "#00FF00", "TutorialCarPreviewVisuals": [5, 5, 5, 5, 5, 5, 5, 5, 5] }""");

        var visuals = InitializeFrom(_folder);

        Assert.Equal(Platform.UI.Color.FromHex("#00FF00"), visuals.TileBlockedColor);
        Assert.All(visuals.TutorialCarPreviewVisuals, look => Assert.Equal(5, look));
        // The file does not mention car colours, so they keep their defaults: a partial file
        // changes only what it names.
        Assert.Equal(new VisualsConfig().CarColors, visuals.CarColors);
    }

    /// <summary>
    /// Each row is one fault, and a null text means that no file is written. The preview list
    /// containing 6 is refused, while the test above accepts 5 throughout.
    /// </summary>
    [Theory]
    [InlineData("missing", null)]
    [InlineData("not JSON", """{ "CarColors": [""")]
    [InlineData("a list written as null", """{ "CarColors": null }""")]
    [InlineData("fewer paints than car types", """{ "CarColors": ["#FF0000"] }""")]
    [InlineData("a goal without its icon", """{ "GoalIcons": ["plus", null, "car"] }""")]
    [InlineData("fewer booster icons than boosters", """{ "BoosterIcons": ["tp-rocket"] }""")]
    [InlineData("a preview car that is no car look", """{ "TutorialCarPreviewVisuals": [0, 0, 0, 0, 1, 3, 2, 4, 6] }""")]
    [InlineData("a colour of no colour", """{ "TileBlockedColor": "red" }""")]
    public void A_missing_or_broken_file_is_named_in_the_log_and_the_game_s_own_looks_apply(string fault, string? json)
    {
        if (json is not null) File.WriteAllText(Path.Combine(_folder, InitializeDefaultVisualConfigSystem.Address + ".json"), json);
        using var log = new LogCapture("*");

        var visuals = InitializeFrom(_folder);

        // The row's description is the failure message, which tells which fault went unreported.
        Assert.True(log.Lines.Any(l => l.Contains("\"TP-VisualConfigDefault\" is missing or unreadable", StringComparison.Ordinal)), fault);
        Assert.Equal(Data(new VisualsConfig()), Data(visuals));
    }
}
