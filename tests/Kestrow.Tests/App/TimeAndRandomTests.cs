/*
 * Pins down how remaining time is written, how often the clock is read, and what the seeded random
 * service guarantees. The clock test counts reads on a stub that moves at each one. Most random
 * tests run two services with equal seeds side by side, so a changed number or order of draws
 * shows up as a difference between them.
 */
using System.Numerics;
using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Core.Collections;

namespace Kestrow.Tests.App;

public sealed class TimeAndRandomTests
{
    /// <summary>
    /// Smaller units are cut off, not rounded: 29 h 30 min reads "1d 5h" and 59.9 s reads "59s". A
    /// zero second unit is still written, as in "1h 0m", and a negative span reads "0s".
    /// </summary>
    [Theory]
    [InlineData(24 * 3600.0, "1d 0h")]
    [InlineData(29 * 3600.0 + 30 * 60, "1d 5h")]
    [InlineData(23 * 3600.0 + 59 * 60 + 59, "23h 59m")]
    [InlineData(3600.0, "1h 0m")]
    [InlineData(3599.0, "59m 59s")]
    [InlineData(60.0, "1m 0s")]
    [InlineData(59.9, "59s")]
    [InlineData(0.0, "0s")]
    [InlineData(-90.0, "0s")]
    public void Remaining_times_read_in_their_largest_two_units(double seconds, string expected)
    {
        var start = new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(expected, TimeService.GetReadableTimeSpan(start, start.AddSeconds(seconds)));
    }

    [Fact]
    public void Each_clock_reading_is_taken_once_a_frame_and_the_first_read_is_fresh_even_in_frame_zero()
    {
        using var host = new Platform.Core.GameHost(new Platform.Headless.HeadlessBackend());
        var provider = new MovingClock();
        var time = new TimeService(provider);

        // The stub gives 12:00:01 here and 12:00:02 for the local reading. UTC and local time are
        // held separately, which makes two reads, and repeating both adds none.
        var first = time.UtcNow;
        var local = time.Now;
        Assert.Equal((first, local), (time.UtcNow, time.Now));
        Assert.Equal(2, provider.Reads);

        host.RunFrames(1);
        // A new frame makes the next UTC read fresh, 12:00:03. Local time is not asked for again,
        // so the total is 3.
        Assert.True(time.UtcNow > first);
        Assert.Equal(time.UtcNow, time.UtcNow);
        Assert.Equal(3, provider.Reads);
    }

    // Moves on by a second at every read, as a clock that a frame takes a while to read would.
    private sealed class MovingClock : ITimeProvider
    {
        private DateTime _utc = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

        public int Reads { get; private set; }

        public DateTime Now => Read().ToLocalTime();

        public DateTime UtcNow => Read();

        public float DeltaTime => 0f;

        public float TimeScale { get; set; } = 1f;

        private DateTime Read()
        {
            Reads++;
            // Steps before returning, so no two reads give the same time and a missed cache can't
            // go unnoticed.
            return _utc = _utc.AddSeconds(1);
        }
    }

    [Fact]
    public void Equally_seeded_instances_repeat_every_operation_call_for_call()
    {
        var a = new RandomService(42);
        var b = new RandomService(42);
        Assert.Equal(Draws(a), Draws(b));
        // Guards against a service that ignores its seed, which would pass the check above.
        Assert.NotEqual(Draws(new RandomService(42)), Draws(new RandomService(43)));
    }

    /// <summary>
    /// The magnitude of int.MinValue is 2147483648, one more than an int can hold, so that seed is
    /// paired with int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(-int.MaxValue, int.MaxValue)]
    [InlineData(-17, 17)]
    public void Seeds_of_one_magnitude_give_the_same_sequence(int seed, int sameAs) =>
        Assert.Equal(Draws(new RandomService(sameAs)), Draws(new RandomService(seed)));

    [Fact]
    public void Bounds_and_shapes_of_the_draws()
    {
        var random = new RandomService(7);
        // An empty range gives its lower bound, and a maximum of 0 gives 0; only a negative
        // maximum or reversed bounds throw, as checked at the end.
        Assert.Equal(5, random.Int(5, 5));
        Assert.Equal(0, random.Int(0));
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(0, random.Int(0, 1));
            // The upper bound is exclusive, so -3 to 2 gives at most 1.
            Assert.InRange(random.Int(-3, 2), -3, 1);
            Assert.False(random.Bool(0));
            Assert.Contains(random.Sign(), new[] { -1, 1 });
        }
        var text = random.String(16);
        Assert.Equal(16, text.Length);
        Assert.All(text, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
        Assert.Equal("", random.String(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Int(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Int(3, 2));
    }

    [Fact]
    public void Sign_is_minus_one_exactly_when_the_same_draw_of_zero_or_one_is_zero()
    {
        var signs = new RandomService(9);
        var draws = new RandomService(9);
        // The two services stay in step only if Sign uses up exactly one draw; any extra draw
        // would shift the later rounds.
        for (var i = 0; i < 100; i++) Assert.Equal(draws.Int(0, 2) == 0 ? -1 : 1, signs.Sign());
    }

    [Fact]
    public void Vector_draws_take_their_components_in_order()
    {
        var vectors = new RandomService(3);
        var floats = new RandomService(3);
        var v = vectors.Vector3(Vector3.Zero, new Vector3(1, 2, 3));
        // C# evaluates arguments from left to right, so the floats are drawn as x, y, z, the order
        // the vector draw has to follow.
        Assert.Equal(new Vector3(floats.Float(0, 1), floats.Float(0, 2), floats.Float(0, 3)), v);
    }

    [Fact]
    public void Shuffles_repeat_with_equal_seeds_and_one_element_draws_nothing()
    {
        var first = Enumerable.Range(0, 20).ToList();
        var second = Enumerable.Range(0, 20).ToList();
        first.Shuffle(new RandomService(11));
        second.Shuffle(new RandomService(11));
        Assert.Equal(first, second);
        // A shuffle that left the list untouched would also pass the equality above.
        Assert.NotEqual(Enumerable.Range(0, 20), first);

        var counting = new CountingRandom();
        new List<int> { 1 }.Shuffle(counting);
        Assert.Equal(0, counting.Draws);
        Enumerable.Range(0, 5).ToList().Shuffle(counting);
        // Five elements take four draws, one fewer than the length, which agrees with none for a
        // single element.
        Assert.Equal(4, counting.Draws);
    }

    /// <summary>
    /// Runs the operations in a fixed order and returns the results as one list, so a single
    /// comparison covers values and draw order. Float is also called with reversed bounds, which it
    /// has to accept.
    /// </summary>
    private static List<object> Draws(RandomService random) =>
    [
        random.Int(), random.Int(100), random.Int(-50, 50), random.Float(), random.Float(2, 1), random.Bool(0.5f),
        random.Sign(), random.Element(new[] { "a", "b", "c" }), random.Enum<DayOfWeek>(), random.String(8),
        random.Vector2(Vector2.Zero, Vector2.One),
    ];

    private sealed class CountingRandom() : RandomService(1)
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Counts only draws made through this overload, so the shuffle has to pick its indices
        /// here for the expected 4 to come out.
        /// </summary>
        public override int Int(int maxValue)
        {
            Draws++;
            return base.Int(maxValue);
        }
    }
}
