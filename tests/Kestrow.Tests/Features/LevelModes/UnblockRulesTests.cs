/*
 * Checks the rescue mode's rules without booting the game: how level numbers repeat, how the clock
 * runs and gains time, how start requests are merged and how finished levels are counted. Most
 * tests put components on a fresh set of contexts, run one system's Execute by hand and read the
 * components back, while the order and HUD text tests call plain functions. The constructor points
 * the time service and the shared contexts at the test's own objects, so systems see a fixed frame
 * of 0.016 s and the small config below.
 */
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.LevelModes;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.LevelModes.Unblock;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels;
using Kestrow.Levels.Data.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.UserData.Currency;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The rescue level order and the rules of a running rescue level, on a small world.</summary>
public sealed class UnblockRulesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world is isolated before the
    /// constructor replaces the global time provider and shared contexts.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly TestClock _clock = new() { DeltaTime = 0.016f };
    /// <summary>
    /// The time tests rely on these numbers: a freed car is worth 8 seconds.
    /// </summary>
    private readonly Dictionary<string, object?> _config = new() { ["Enabled"] = true, ["DefaultLevelTime"] = 60f, ["CarFreeAddTime"] = 8f };

    public UnblockRulesTests()
    {
        TimeService.UseProvider(_clock);
        global::Kestrow.Contexts.sharedInstance = _contexts;
        _contexts.config.ReplaceUnblockConfig(ConfigProxy<IUnblockConfig>.Create(_config));
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Numbers_past_the_assets_repeat_the_upper_levels_shuffled_within_their_runs_the_same_after_a_restart()
    {
        // Twenty levels, wrapping to index 5, in 3 groups: 0 to 19 map to themselves, then the 15
        // levels 5 to 19 repeat in runs of 15 / 3 = 5. Numbers 20 to 24 therefore give 5 to 9 in
        // some order, and 25 to 29 give 10 to 14.
        var order = new UnblockLevelOrder(20, 5, 3);
        Assert.Equal(Enumerable.Range(0, 20), Enumerable.Range(0, 20).Select(order.ConvertLevelIndex));
        var cycle = Enumerable.Range(20, 15).Select(order.ConvertLevelIndex).ToArray();
        Assert.Equal(Enumerable.Range(5, 5), cycle[..5].Order());
        Assert.Equal(Enumerable.Range(10, 5), cycle[5..10].Order());
        Assert.Equal(Enumerable.Range(15, 5), cycle[10..].Order());
        Assert.NotEqual(Enumerable.Range(5, 15), cycle);
        // A newly built order gives the same shuffle, which is what keeps a player's upcoming
        // levels stable across restarts without saving them. Cycles are counted from 1, so cycle 2
        // covers numbers 35 to 49.
        Assert.Equal(cycle, Enumerable.Range(20, 15).Select(new UnblockLevelOrder(20, 5, 3).ConvertLevelIndex));
        Assert.Equal(new UnblockLevelOrder(20, 5, 3).GenerateShuffledLevelOrder(2), Enumerable.Range(35, 15).Select(order.ConvertLevelIndex));

        // Integer division makes the run length 15 / 4 = 3, so asking for 4 groups produces five
        // runs of three.
        var runs = UnblockLevelOrder.SplitList(Enumerable.Range(5, 15).ToList(), new UnblockLevelOrder(20, 5, 4).RepeatingLevelCount / 4);
        Assert.Equal([[5, 6, 7], [8, 9, 10], [11, 12, 13], [14, 15, 16], [17, 18, 19]], runs);
    }

    /// <summary>
    /// Fifteen groups give runs of 15 / 15 = 1, where shuffling inside a run changes nothing. Zero
    /// groups must end in the same order and not in a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    public void One_level_runs_keep_the_repeats_in_order(int groups) =>
        Assert.Equal(Enumerable.Range(5, 15), new UnblockLevelOrder(20, 5, groups).GenerateShuffledLevelOrder(1));

    /// <summary>
    /// Out of 20 levels, a start of 20 leaves 20 - 20 = 0 to repeat, 25 lies past the end and -1
    /// before the beginning. Each falls back to removing no lower levels, so converted numbers stay
    /// valid indices.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(25)]
    [InlineData(-1)]
    public void A_wrap_start_that_leaves_nothing_to_repeat_is_logged_and_the_whole_list_repeats(int wrapStart)
    {
        using var log = new LogCapture(nameof(UnblockLevelOrder));
        var order = new UnblockLevelOrder(20, wrapStart, 3);
        Assert.Equal(0, order.RemovedLowerLevels);
        Assert.InRange(order.ConvertLevelIndex(20), 0, 19);
        Assert.InRange(order.ConvertLevelIndex(1000), 0, 19);
        Assert.Contains(log.Lines, l => l.Contains("wrap start", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each car adds at most the room left before the frame. From 50 the room is 10, so two cars
    /// add 8 each and reach 66, above the maximum of 60; from 58 one car adds only 2; at 60 it adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(50f, 2, 66f)]
    [InlineData(58f, 1, 60f)]
    [InlineData(60f, 1, 60f)]
    public void Freed_cars_add_their_time_up_to_the_starting_time_each_against_the_time_before_the_frame(float remaining, int cars, float expected)
    {
        var game = _contexts.game;
        game.ReplaceUnblockRemainingTime(remaining);
        game.ReplaceUnblockMaxTime(60);
        game.ReplaceUnblockTimeAddedByPlayer(0);
        var system = new UnblockAddTimeOnCarFreedSystem(_contexts);
        for (var i = 0; i < cars; i++) game.CreateEntity().isOutOnRoad = true;
        // The rescue target also leaves on the road but must earn no time. If it counted, the
        // first case would end at 74 instead of 66.
        var target = game.CreateEntity();
        target.isUnblockObject = true;
        target.isOutOnRoad = true;
        system.Execute();
        Assert.Equal(expected, game.unblockRemainingTime.Value, 3);
        Assert.Equal(expected - remaining, game.unblockTimeAddedByPlayer.Value, 3);
    }

    [Fact]
    public void The_countdown_waits_for_the_first_move_and_the_frame_that_would_reach_zero_fails_with_the_last_time_kept()
    {
        var game = _contexts.game;
        game.ReplaceCurrentLevel(0);
        // Less than the 0.016 s frame, so any tick that really counts down would fail the level at
        // once. The first two runs must therefore be held back by the missing first move and then
        // by the pause.
        game.ReplaceUnblockRemainingTime(0.01f);
        var system = new UnblockTimeSystem(_contexts);
        system.Execute();
        Assert.False(game.isLevelFailed);
        game.isChallengeFirstMove = true;
        _contexts.gameState.isUnblockTimerPause = true;
        system.Execute();
        Assert.False(game.isLevelFailed);
        _contexts.gameState.isUnblockTimerPause = false;
        system.Execute();
        Assert.True(game.isLevelFailed);
        Assert.Equal(0.01f, game.unblockRemainingTime.Value);
    }

    [Fact]
    public void Requests_of_one_frame_start_the_last_number_and_are_all_destroyed()
    {
        var game = _contexts.game;
        // Ten entries, so both requested numbers, 3 and 4, exist in the configured list.
        var levels = new AdditionalLevels { UnblockLevelData = Enumerable.Range(0, 10).Select(i => new AssetReferenceBaseLevel("Unblock " + i)).ToList() };
        _contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new Dictionary<string, object?> { ["AdditionalLevels"] = levels }));
        var provider = new RecordingProvider();
        game.ReplaceLevelProvider(provider);
        var system = new StartUnblockLevelSystem(_contexts);
        var first = game.CreateEntity();
        first.AddStartUnblockLevel(3);
        var second = game.CreateEntity();
        second.AddStartUnblockLevel(4);
        system.Execute();
        Assert.Equal([4], provider.Built);
        Assert.True(first.isDestroyed && second.isDestroyed);
        Assert.Equal(UnblockLevel.LevelType, game.levelType.Value);
        // Two requests in one frame count as a single play, matching the single level built.
        Assert.Equal(1, _contexts.gameState.unblockTimesPlayed.Value);
    }

    [Fact]
    public void A_won_or_given_up_level_counts_once_and_lowers_the_waiting_count()
    {
        // Neither count is set beforehand, so both start from zero. The waiting count has no floor
        // and goes to -2 after two calls.
        var game = _contexts.game;
        UnblockCounting.CountFinished(game);
        UnblockCounting.CountFinished(game);
        Assert.Equal(2, game.unblockLevelsCompleted.Value);
        Assert.Equal(-2, game.unblockLevelsAvailable.Value);
    }

    [Theory]
    [InlineData(5f, "+5")]
    [InlineData(2.5f, "+2.5")]
    public void The_gain_shows_the_time_per_car_in_its_shortest_form(float seconds, string text) => Assert.Equal(text, UnblockGameUiView.GainText(seconds));

    /// <summary>
    /// 90 / 60 = 1.5 is cut to 1, and -3 / 60 is raised to 0. The first case can really occur,
    /// because several cars freed in one frame may lift the time above its maximum.
    /// </summary>
    [Theory]
    [InlineData(90f, 60f, 1f)]
    [InlineData(-3f, 60f, 0f)]
    [InlineData(30f, 60f, 0.5f)]
    public void The_bar_is_full_above_the_starting_time_and_empty_below_zero(float remaining, float max, float fraction) =>
        Assert.Equal(fraction, UnblockGameUiView.Fraction(remaining, max));

    /// <summary>
    /// Stands in for the level provider and records rescue level numbers in call order instead of
    /// building anything. The remaining members do nothing or report success, so the start system
    /// is not stopped by them.
    /// </summary>
    private sealed class RecordingProvider : ILevelProvider, IUnblockLevelProvider
    {
        public List<int> Built { get; } = new();

        public string? LoadError => null;

        public void CreateUnblockLevel(int level) => Built.Add(level);

        public void Initialize()
        {
        }

        public void CreateLevel(int level)
        {
        }

        public void CleanUp()
        {
        }

        public void OnLevelStart(int level)
        {
        }

        public void OnLevelComplete(int level)
        {
        }

        public void OnLevelFailed(int level)
        {
        }

        public bool CanCreateLevel(int level) => true;
    }
}
