/*
 * Checks the weighted pick and the keyed distinct against exact results. A stub generator gives
 * the same share for each single float draw, so a pick becomes plain arithmetic, and it throws for
 * the other kinds of draw, so a pick that used one would fail its test. The distinct test counts
 * how often its source starts, which shows when the query really runs.
 */
using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Core.Collections;

namespace Kestrow.Tests.Core.Collections;

public class WeightedRandomTests
{
    /// <summary>A generator whose every float draw is <paramref name="value"/>; it counts the draws.</summary>
    private sealed class FixedDraw(float value) : IRandomService
    {
        public int Draws { get; private set; }

        public float Float()
        {
            Draws++;
            return value;
        }

        public bool Bool(float chance) => throw new NotSupportedException();
        public int Int() => throw new NotSupportedException();
        public int Int(int maxValue) => throw new NotSupportedException();
        public int Int(int minValue, int maxValue) => throw new NotSupportedException();
        public int Sign() => throw new NotSupportedException();
        public float Float(float minValue, float maxValue) => throw new NotSupportedException();
        public T Element<T>(IList<T> list) => throw new NotSupportedException();
        public Vector2 Vector2(Vector2 min, Vector2 max) => throw new NotSupportedException();
        public Vector3 Vector3(Vector3 min, Vector3 max) => throw new NotSupportedException();
        public string String(int length) => throw new NotSupportedException();
        public T Enum<T>() where T : struct, System.Enum => throw new NotSupportedException();
    }

    /// <summary>
    /// The total is 4, so 0.26 asks for 1.04: A's sum of 1 falls short and B's sum of 4 reaches it.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "A")] // threshold 1.0: A's running sum 1 reaches it
    [InlineData(0.26f, "B")]
    [InlineData(0f, "A")]
    [InlineData(0.999f, "B")]
    public void The_first_pair_whose_running_sum_reaches_the_drawn_share_of_the_total_wins(float draw, string expected)
    {
        Assert.Equal(expected, WeightedRandom.GetItem(new FixedDraw(draw), [("A", 1f), ("B", 3f)]));
    }

    [Fact]
    public void Zero_weights_give_the_first_item_and_an_empty_list_the_default_after_one_draw()
    {
        // The threshold is 0.7 * 0 = 0, and A's running sum of 0 already reaches it.
        Assert.Equal("A", WeightedRandom.GetItem(new FixedDraw(0.7f), [("A", 0f), ("B", 0f)]));
        // Shared by both empty calls, so two draws mean one for each call.
        var rng = new FixedDraw(0.5f);
        Assert.Null(WeightedRandom.GetItem(rng, Array.Empty<(string, float)>()));
        Assert.Equal(0, WeightedRandom.GetItem(rng, Enumerable.Empty<(int, float)>()));
        Assert.Equal(2, rng.Draws);
    }

    [Fact]
    public void Distinct_keeps_the_first_of_each_key_lazily_and_reads_the_source_again_each_time()
    {
        var reads = 0;
        IEnumerable<string> Source()
        {
            reads++;
            yield return "a1";
            yield return "b1";
            yield return "a2";
        }

        // "a2" shares the key 'a' with "a1" and is dropped.
        var distinct = Source().Distinct(s => s[0]);
        Assert.Equal(0, reads);
        Assert.Equal(["a1", "b1"], distinct);
        Assert.Equal(["a1", "b1"], distinct);
        // Two comparisons restart the iterator twice; a cached result would leave 1.
        Assert.Equal(2, reads);
    }
}
