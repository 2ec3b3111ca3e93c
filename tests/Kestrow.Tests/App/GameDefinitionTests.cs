/*
 * Checks pieces of the game without booting the app: the lists and level provider of the game
 * object, two systems that load stored user data, and the reduction of grid vectors to one axis.
 * Each test gets its own contexts and in-memory preferences, which the constructor puts in static
 * places. The user-data tests fill the store first, then call Initialize and read the result back
 * from the contexts or the store.
 */
using Kestrow.App.Config;
using Kestrow.App.Game;
using Kestrow.Levels;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Platform.Assets;
using Platform.Mathematics;
using Platform.Preferences;

namespace Kestrow.Tests.App;

public sealed class GameDefinitionTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();

    private readonly InMemoryPreferences _store = new();
    private readonly global::Kestrow.Contexts _contexts = new();

    public GameDefinitionTests()
    {
        global::Kestrow.Contexts.sharedInstance = _contexts;
        GamePreferences.Use(_store);
    }

    public void Dispose()
    {
        // The shared contexts are static and would stay visible to later tests, so they are
        // cleared before the isolated world is released.
        global::Kestrow.Contexts.sharedInstance = null!;
        _world.Dispose();
    }

    [Fact]
    public void The_game_builds_fresh_lists_after_a_reset_and_keeps_its_level_provider()
    {
        var game = new global::Kestrow.Kestrow();
        Assert.Equal("Kestrow", game.Name);
        Assert.Null(game.AfterEventsBarrierSystems);

        var provider = game.LevelProvider;
        var first = game.ViewBarrierSystems;
        // Two reads without a Reset between them give the same list, so the new list below can
        // only come from Reset.
        Assert.Same(first, game.ViewBarrierSystems);
        game.Reset();
        Assert.NotSame(first, game.ViewBarrierSystems);
        Assert.Same(provider, game.LevelProvider);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_tutorial_flag_moves_from_its_older_key_and_counts_only_a_stored_one(int stored, bool complete)
    {
        _store.SetInt(global::Kestrow.TutorialUserDataSystem.OldKey, stored);
        new global::Kestrow.TutorialUserDataSystem(_contexts).Initialize();

        // The stored number is carried over unchanged in both cases, and only 1 counts as
        // complete: a 2 is kept as 2 but leaves the flag off.
        Assert.Equal(stored, _store.GetInt(global::Kestrow.TutorialUserDataSystem.Key));
        Assert.False(_store.HasKey(global::Kestrow.TutorialUserDataSystem.OldKey));
        Assert.Equal(complete, _contexts.game.isTutorialComplete);
    }

    [Fact]
    public void Interstitial_thresholds_are_the_integer_entries_of_the_list_each_taken_once()
    {
        var config = new AssetStore(AppHarness.AssetsFolder()).Load<ScriptableKestrowConfig>("Kestrow Config");
        // Entries are trimmed, and "x" and the blank one are dropped as they are no integers. The
        // second 5 adds nothing, which leaves 5 and 10.
        _contexts.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
        {
            ["Kestrow_AggregatedAdRevenueInterstitialFacebook"] = new(" 5 , x, ,10 , 5", ValueSource.RemoteValue),
        });
        config.Update();
        _contexts.config.ReplaceKestrowConfig(config);
        // Only threshold 10 has a stored count, so it loads as 3 while 5 starts at 0.
        _store.SetInt("Ostrane.Ads.NewAggregatedInterstitials.Facebook.10", 3);

        new NewAggregatedInterstitialsUserDataSystem(_contexts).Initialize();

        Assert.Equal(new Dictionary<int, int> { [5] = 0, [10] = 3 }, _contexts.app.newAggregatedAdInterval.Value);
    }

    /// <summary>
    /// For (3, -2) the x part is longer, so y becomes 0 and x shrinks to its sign, which gives (1,
    /// 0).
    /// </summary>
    [Theory]
    [InlineData(3, -2, 1, 0)]
    [InlineData(-3, 2, -1, 0)]
    [InlineData(2, -2, 0, -1)] // a tie of non-zero lengths goes to the y axis
    [InlineData(0, 0, 0, 0)]
    public void Grid_vectors_normalise_to_their_dominant_axis(int x, int y, int nx, int ny) =>
        Assert.Equal(new Vector2Int(nx, ny), global::Kestrow.Vector2IntExtensions.AxisAlignedNormalized(new Vector2Int(x, y)));
}
