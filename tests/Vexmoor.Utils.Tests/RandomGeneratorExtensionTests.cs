/*
 * Checks the roll and pick extensions of IRandomGenerator at their edges, then the bounds and
 * repeatability of SeedRandomGenerator. The extension tests use a generator with scripted answers
 * that logs its draws, so they can assert both the result and how much randomness was consumed.
 * That matters because an extra draw would shift all later results of a seeded generator.
 */
using Vexmoor.Utils.Di.Random;

namespace Vexmoor.Utils.Tests;

public class RandomGeneratorExtensionTests
{
    /// <summary>Answers every float draw with <see cref="Float"/> and every ranged int draw with its lower bound, counting both.</summary>
    private sealed class FixedGenerator : IRandomGenerator
    {
        public float Float;
        public readonly List<(int Min, int Max)> IntDraws = [];
        public int FloatDraws;

        public int NewInt() => 0;

        public int NewInt(int minInclusive, int maxExclusive)
        {
            // The range is logged and not validated, so the empty range [0, 0) is accepted and
            // answers 0.
            IntDraws.Add((minInclusive, maxExclusive));
            return minInclusive;
        }

        /// <summary>
        /// Left out of the count, so a FloatDraws of 1 shows that a roll used the ranged overload.
        /// </summary>
        public float NewFloat() => Float;

        public float NewFloat(float minInclusive, float maxInclusive)
        {
            FloatDraws++;
            return Float;
        }
    }

    private enum NoValues;

    private enum Two { A, B }

    /// <summary>
    /// A roll succeeds when the draw is at or below the percentage clamped to 0..1. So -1 acts as 0
    /// and still succeeds on a draw of exactly 0, while 2 acts as 1. NaN fails even on a draw of 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5001f, 0.5f, false)]
    [InlineData(0f, -1f, true)]
    [InlineData(0.0001f, -1f, false)]
    [InlineData(1f, 2f, true)]
    [InlineData(0f, float.NaN, false)]
    public void A_percentage_roll_draws_once_against_the_clamped_percentage(float draw, float percentage, bool succeeds)
    {
        var generator = new FixedGenerator { Float = draw };
        Assert.Equal(succeeds, generator.NewPercentageRoll(percentage));
        Assert.Equal(1, generator.FloatDraws);
    }

    [Fact]
    public void Optional_rolls_picks_and_enum_draws_keep_their_edges()
    {
        var generator = new FixedGenerator { Float = 0.9f };
        var calls = 0;
        // A failed roll (0.9 against 0.5) must not run the value factory. The later draw of 0.1
        // succeeds and runs it once.
        Assert.False(generator.NewPercentageRollOptional(0.5f, () => ++calls).HasValue);
        Assert.Equal(0, calls);
        generator.Float = 0.1f;
        Assert.Equal(1, generator.NewPercentageRollOptional(0.5f, () => ++calls).UnsafeGet());

        // An empty list still draws once, for [0, 0).
        Assert.False(generator.TryGetRandom(Array.Empty<string>().ToList(), out var none));
        Assert.Null(none);
        Assert.Equal([(0, 0)], generator.IntDraws);
        Assert.True(generator.TryGetRandom(new[] { "x", "y" }, out var first));
        Assert.Equal("x", first);

        // An enumeration without values answers without a draw.
        generator.IntDraws.Clear();
        Assert.False(generator.TryGetRandom<NoValues>(out _));
        Assert.Empty(generator.IntDraws);
        Assert.Equal(Two.A, generator.UnsafeGetRandom<Two>());
        // The draw covers [0, 2), an index into the two values, and the lower bound 0 selects A.
        Assert.Equal([(0, 2)], generator.IntDraws);
        Assert.Equal("Could not get random enum value from enum NoValues",
            Assert.Throws<InvalidOperationException>(() => generator.UnsafeGetRandom<NoValues>()).Message);
    }

    [Fact]
    public void The_seeded_generator_keeps_its_bounds()
    {
        var generator = new SeedRandomGenerator(11);
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(generator.NewInt(), 0, int.MaxValue - 1);
            Assert.InRange(generator.NewFloat(-2f, 3f), -2f, 3f);
            // The bounds look trivial but rule out NaN and both infinities.
            Assert.InRange(generator.NewFloat(), float.MinValue, float.MaxValue);
        }
        // Assert.Throws accepts only the exact type, so a derived exception such as
        // ArgumentOutOfRangeException would fail here.
        Assert.Throws<ArgumentException>(() => generator.NewInt(2, 1));
        var a = new SeedRandomGenerator(5);
        var b = new SeedRandomGenerator(5);
        // Two instances with equal seeds must give the same 20 numbers, which also shows that they
        // share no state.
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.NewFloat(0f, 1f)), Enumerable.Range(0, 20).Select(_ => b.NewFloat(0f, 1f)));
    }
}
