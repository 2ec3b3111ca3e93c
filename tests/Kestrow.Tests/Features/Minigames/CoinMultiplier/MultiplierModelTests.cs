/*
 * Checks the coin multiplier's model without its views: parsing the segment list, mapping a bar
 * position to a segment, moving the bar, and deciding which levels offer it. Most tests first edit
 * the settings of a MultiplierWorld, then call Initialize if they need a bar, and step frames by
 * hand. The settings proxy is already built when a test edits the dictionary, so such edits must
 * show through it. The remote-interval test instead loads the real configuration asset and swaps
 * the shared contexts for its duration.
 */
using InteractiveCoinMultiplier;
using InteractiveCoinMultiplier.Model;
using InteractiveCoinMultiplier.Systems;
using Kestrow.Features.MiniGames.CoinMultiplier;
using Kestrow.Features.MiniGames.CoinMultiplier.Model;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Features.Minigames.CoinMultiplier;

public sealed class MultiplierModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so settings, clock and entities
    /// never carry over from one case to the next.
    /// </summary>
    private readonly MultiplierWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("2,3;5,,10", new[] { 2, 3, 5, 10 })]
    [InlineData(" 4 ; 6 ", new[] { 4, 6 })]
    [InlineData("7", new[] { 7 })]
    public void Segments_are_read_from_text_split_at_commas_and_semicolons(string text, int[] segments)
    {
        // Both separators count alike and empty pieces are dropped: "2,3;5,,10" yields four values
        // although it splits into five pieces. Spaces around a number are ignored.
        Assert.True(MultiplierSettings.TryParse(text, out var values));
        Assert.Equal(segments, values);
    }

    [Theory]
    [InlineData("")]
    [InlineData(",;,")]
    [InlineData("2,x,5")]
    [InlineData(null)]
    public void Text_without_segments_or_with_a_piece_that_is_no_integer_is_refused(string? text)
    {
        // One bad piece refuses the whole list: "2,x,5" does not come back as 2 and 5. Null is
        // refused by the return value too, not by an exception.
        Assert.False(MultiplierSettings.TryParse(text, out _));
    }

    [Theory]
    [InlineData(0f, 4, 0)]
    [InlineData(0.6f, 4, 2)]
    [InlineData(0.99f, 4, 3)]
    [InlineData(0.9999999f, 5, 4)]
    public void The_segment_under_a_position_is_its_share_of_the_bar(float position, int segments, int index)
    {
        // The index is position times segment count, rounded down: 0.6 × 4 = 2.4 gives 2. A
        // position just short of 1 must still give the last index, 4 of 5 segments, since 5 would
        // lie past the end of the list.
        Assert.Equal(index, UpdateStateSystem.SegmentAt(position, segments));
    }

    [Fact]
    public void A_moving_bar_takes_the_first_segment_in_its_first_frame_and_wraps_to_it_after_one_cycle()
    {
        _world.Initialize();
        var bar = InteractiveCoinMultiplierService.CreateInteractiveCoinMultiplier(_world.Contexts);
        // Until a frame has run on a moving bar it has no segment, shown by index -1 and a
        // multiplier of 0.
        Assert.Equal((0, -1), (bar.interactiveCoinMultiplierState.MultiplierValue, bar.interactiveCoinMultiplierState.Index));
        bar.isInteractiveCoinMultiplierMoving = true;

        var states = new List<(int, int)>();
        // A frame of zero length shows that the state is set even when the bar has not advanced:
        // position 0 already selects segment 0.
        _world.FrameSeconds = 0f;
        _world.Frame();
        states.Add((bar.interactiveCoinMultiplierState.MultiplierValue, bar.interactiveCoinMultiplierState.Index));
        // Half a second of the 2-second cycle moves the bar by 0.25, one of four segments. The
        // fourth such frame reaches 1, which wraps to 0 and so back to the multiplier 2.
        _world.FrameSeconds = 0.5f;
        for (var frame = 0; frame < 4; frame++)
        {
            _world.Frame();
            states.Add((bar.interactiveCoinMultiplierState.MultiplierValue, bar.interactiveCoinMultiplierState.Index));
        }

        Assert.Equal([(2, 0), (3, 1), (5, 2), (10, 3), (2, 0)], states);
    }

    [Fact]
    public void A_stopped_bar_keeps_its_place_and_state()
    {
        _world.Initialize();
        var bar = InteractiveCoinMultiplierService.CreateInteractiveCoinMultiplier(_world.Contexts);
        bar.isInteractiveCoinMultiplierMoving = true;
        _world.Frame();
        _world.Frame();
        bar.isInteractiveCoinMultiplierMoving = false;
        _world.Frame();

        // Two frames of the default 0.5 seconds cover half the 2-second cycle, and 0.5 × 4 gives
        // index 2. The third frame, run with the moving flag off, must add nothing.
        Assert.Equal(0.5f, bar.interactiveCoinMultiplierNormalizedPosition.Value, 5);
        Assert.Equal(2, bar.interactiveCoinMultiplierState.Index);
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(3, 3, true)]
    [InlineData(3, 6, true)]
    [InlineData(3, -1, false)]
    [InlineData(0, 0, true)]
    [InlineData(0, 3, false)]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 7, true)]
    [InlineData(-1, -1, false)]
    public void A_normal_level_offers_the_multiplier_on_the_level_numbers_of_the_interval_from_the_first(int interval, int levelsPastFirst, bool offered)
    {
        // With levels from 10, an interval of 3 offers 10, 13 and 16 but not 11; 0 offers level 10
        // alone; -1 offers each level from 10 up. No interval offers level 9.
        _world.Config["InteractiveCoinMultiplierLevelInterval"] = interval;
        _world.Game.ReplaceLevelType("Normal");

        // The level being played is one more than the completed count, so 9 completed means level
        // 10. The count goes in after the interval and the level type, so the frame sees the whole
        // setup.
        _world.Game.ReplaceCompletedLevels(10 - 1 + levelsPastFirst);
        _world.Frame();

        Assert.Equal(offered, _world.Game.isInteractiveCoinMultiplierAvailable);
    }

    [Theory]
    [InlineData("-1", -1)]
    [InlineData("0", 0)]
    [InlineData("-2", null)]
    public void A_remote_interval_of_minus_one_offers_every_level_and_lower_ones_keep_the_shipped_step(string remote, int? interval)
    {
        // The configuration's Update takes remote values from the shared contexts, so the test
        // puts in a fresh set and must restore the old one even when an assertion fails.
        var shared = global::Kestrow.Contexts.sharedInstance;
        global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
        try
        {
            var config = new Platform.Assets.AssetStore(global::Kestrow.Tests.Harness.AppHarness.AssetsFolder()).Load<global::Kestrow.App.Config.ScriptableKestrowConfig>("Kestrow Config");
            // Read before Update, which may overwrite the property; a null in the test data stands
            // for this value being kept.
            var shipped = config.InteractiveCoinMultiplierLevelInterval;
            global::Kestrow.Contexts.sharedInstance.config.ReplaceRemoteConfigValues(new Dictionary<string, global::Kestrow.Services.FirebaseSdk.ConfigValue>
            {
                ["Kestrow_InteractiveCoinMultiplierLevelInterval"] = new(remote, global::Kestrow.Services.FirebaseSdk.ValueSource.RemoteValue),
            });
            config.Update();
            Assert.Equal(interval ?? shipped, config.InteractiveCoinMultiplierLevelInterval);
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = shared;
        }
    }

    [Fact]
    public void Other_level_types_or_a_switched_off_multiplier_clear_the_offer()
    {
        _world.Game.ReplaceLevelType("Normal");
        _world.Game.ReplaceCompletedLevels(9);
        _world.Frame();
        // The offer has to be on first, or the later checks would pass on a flag that was never
        // set.
        Assert.True(_world.Game.isInteractiveCoinMultiplierAvailable);

        _world.Game.ReplaceLevelType("Boss");
        _world.Game.ReplaceCompletedLevels(9);
        _world.Frame();
        Assert.False(_world.Game.isInteractiveCoinMultiplierAvailable);

        _world.Game.ReplaceLevelType("Normal");
        _world.Config["InteractiveCoinMultiplierEnabled"] = false;
        // The same count is set again before each frame, so only the level type or the switch
        // differs from the case that was offered.
        _world.Game.ReplaceCompletedLevels(9);
        _world.Frame();
        Assert.False(_world.Game.isInteractiveCoinMultiplierAvailable);
    }

    [Fact]
    public void With_every_switch_off_there_is_no_segment_list_and_no_bar_moves()
    {
        _world.Config["InteractiveCoinMultiplierEnabled"] = false;
        _world.Initialize();
        var bar = InteractiveCoinMultiplierService.CreateInteractiveCoinMultiplier(_world.Contexts);
        bar.isInteractiveCoinMultiplierMoving = true;
        _world.Frame();

        Assert.False(_world.Game.hasInteractiveCoinMultiplierMultipliers);
        // The moving flag alone does not move the bar: position and index stay at their starting
        // values when the feature is off.
        Assert.Equal((0f, -1), (bar.interactiveCoinMultiplierNormalizedPosition.Value, bar.interactiveCoinMultiplierState.Index));
    }

    [Fact]
    public void An_empty_remote_segment_list_keeps_the_shipped_segments()
    {
        _world.Config["InteractiveCoinMultiplierMultipliers"] = "";
        // The capture has to be open before Initialize, because the refusal is logged there.
        using var log = new LogCapture("MultiplierSettings");

        _world.Initialize();

        Assert.Equal([2, 3, 5, 3, 2], _world.Game.interactiveCoinMultiplierMultipliers.Value);
        Assert.Equal(["Error|The coin multipliers \"\" are not a list of integers; the shipped \"2,3,5,3,2\" are used."], log.Lines);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_cycle_that_is_not_positive_keeps_the_shipped_cycle_and_says_so_once(float duration)
    {
        // NaN needs its own case because it compares false with everything, so a check written as
        // "zero or less" would let it through.
        _world.Config["InteractiveCoinMultiplierMoveCycleDuration"] = duration;
        using var log = new LogCapture("MultiplierSettings");
        _world.Initialize();
        var bar = InteractiveCoinMultiplierService.CreateInteractiveCoinMultiplier(_world.Contexts);
        bar.isInteractiveCoinMultiplierMoving = true;

        _world.FrameSeconds = 0.4f;
        _world.Frame();
        _world.Frame();

        // Two frames of 0.4 seconds over the shipped 1.6-second cycle give 0.5. The world's usual
        // 2-second cycle would give 0.4, so the value shows which cycle was used.
        Assert.Equal(0.5f, bar.interactiveCoinMultiplierNormalizedPosition.Value, 5);
        // Two frames ran with the bad duration, yet only one line may be logged.
        Assert.Single(log.Lines);
    }
}
