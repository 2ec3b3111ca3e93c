/*
 * Pins down the edge cases of the extension helpers for sequences, collections, numbers, colours,
 * JSON, types and delegates. The tests are independent: each builds its own input and compares
 * plain results, with no state shared between them. Many cases fix what comes back when there is
 * no proper answer, such as a default value, false, an empty sequence, an error held as a value,
 * or an exception. The private classes at the end are inputs shaped for the reflection, factory
 * and JSON tests.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.UI;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Tests;

public class ExtensionTests
{
    [Fact]
    public void Sequence_lookups_pairings_and_differences()
    {
        Assert.Empty(Array.Empty<int>().ZipIsLast());
        Assert.Equal([("a", false), ("b", true)], new[] { "a", "b" }.ZipIsLast());
        Assert.Equal([("a", true), ("b", false)], new[] { "a", "b" }.ZipIsFirst());

        new[] { 1, 1, 2 }.GetDifference([1, 3], out var added, out var removed);
        Assert.Equal([3], added);
        // Duplicates are paired off one by one: the 1 in the new list matches a single 1 of the
        // old, so the other 1 counts as removed along with 2.
        Assert.Equal([1, 2], removed);

        // Both items share the minimum 1, and the later one wins the tie.
        Assert.Equal(("b", 1), new[] { ("a", 1), ("b", 1) }.MinObjectOrDefault(p => p.Item2, Comparer<int>.Default));
        Assert.False(Array.Empty<int>().TryGetMax(out var none));
        Assert.Equal(0, none);
        Assert.True(new[] { 3, 7, 7 }.TryGetMax(out var max));
        Assert.Equal(7, max);
        Assert.Equal([2, 3, 4], EnumerableExtensions.RangeStartEnd(2, 5));
        // The end is exclusive, and a start past the end gives an empty sequence, where
        // Enumerable.Range would throw on the negative count.
        Assert.Empty(EnumerableExtensions.RangeStartEnd(5, 2));
        Assert.Equal([(1, 1), (2, 2)], new[] { 1, 2 }.Zip());
        Assert.Equal([(1, "a"), (2, "b")], new[] { 1, 2, 3 }.ZipPairs(new[] { "a", "b" }));
        // Called as a static method because LINQ has its own Zip that takes two sequences. As with
        // ZipPairs, pairing stops at the shorter one.
        Assert.Equal([(1, "a"), (2, "b")], EnumerableExtensions.Zip(new[] { 1, 2, 3 }, new[] { "a", "b" }));
    }

    [Fact]
    public void Counting_tests_read_no_further_than_needed_and_refuse_negative_counts()
    {
        var read = 0;
        IEnumerable<int> Endless()
        {
            while (true) yield return read++;
        }

        Assert.False(Endless().HasLessThanOrEqual(3));
        // Three items would still satisfy the test, so the fourth is what settles it; reading on
        // would never end.
        Assert.Equal(4, read);
        Assert.True(Array.Empty<int>().HasMoreThanOrEqual(0));
        Assert.Equal("The count must be non-negative. (Parameter 'count')",
            Assert.Throws<ArgumentOutOfRangeException>(() => new[] { 1 }.HasMoreThanOrEqual(-1)).Message);

        var tries = 0;
        Assert.False(new[] { 1, 2, 3 }.TrySelectAll((int n, out int r) => { tries++; r = n; return n != 2; }, out var results));
        Assert.Null(results);
        // The selector refuses 2, so 3 is never tried, and the 1 already converted is not handed
        // out.
        Assert.Equal(2, tries);

        using var shared = new List<int> { 1, 2, 3 }.GetEnumerator();
        var once = ((IEnumerator<int>)shared).ToEnumerable();
        // Both counts draw on the same enumerator: the first takes all 3 items and the second
        // finds 0. A sequence that started afresh would give 6.
        Assert.Equal(3, once.Count() + once.Count());
    }

    [Fact]
    public void Read_only_views_copy_only_when_they_must()
    {
        var list = new List<int> { 1 };
        Assert.Same(list, list.ToReadOnlyList());
        // A lazy Select is not a list, so it has to be copied, here into an array.
        Assert.IsType<int[]>(list.Select(x => x).ToReadOnlyList());
        IReadOnlyList<int> items = [4, 5];
        Assert.True(items.TryGet(1, out var second));
        Assert.Equal(5, second);
        Assert.False(items.TryGet(2, out _));
        Assert.False(items.TryGetItemIndex(9, out var index));
        // A failed search leaves 0, which is also a valid index, so callers must check the
        // returned bool.
        Assert.Equal(0, index);
    }

    [Fact]
    public void Collection_helpers()
    {
        var array = new[] { 'a', 'b', 'c' };
        Assert.Equal(0, array.ClampIndex(-5));
        Assert.Equal(2, array.ClampIndex(9));
        // Both steps wrap round: after the last index 2 comes 0, and before 0 comes 2.
        Assert.Equal(0, array.GetNextOrSmallestIndex(2));
        Assert.Equal(2, array.GetPreviousOrLargestIndex(0));
        Assert.True(new[] { 0, 1, 2, 3, 4, 5 }.TryGetFlattened2dArrayElement(new Vector2Int(3, 0), 3, out var cell));
        // The cell index is x + y * width = 3 + 0 * 3 = 3, which lies within the six cells, so an
        // x equal to the width reads the start of the next row.
        Assert.Equal(3, cell);

        var queue = new List<string> { "a", "b" };
        Assert.True(queue.TryPop(out var front));
        Assert.Equal("a", front);
        var xs = new List<string> { "x", "y", "x" };
        xs.RemoveAll("x");
        Assert.Equal(["y"], xs);
        Assert.Equal(0, new List<int>().InsertByFunc(1, (_, _) => true));
        var unique = new List<int> { 2 };
        unique.AddRangeIfDoesNotContain([1, 1, 2]);
        // Each item is checked against the list as it grows, so the second 1 is skipped as well as
        // the 2 that was there from the start.
        Assert.Equal([2, 1], unique);
        var merged = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }.Merge(new Dictionary<string, int> { ["b"] = 3 });
        // On a shared key the argument's value replaces the receiver's.
        Assert.Equal(3, merged["b"]);
        Assert.Equal(1, merged["a"]);

        var down = new List<int>();
        foreach (var i in 5..2) down.Add(i);
        // A range whose start is above its end counts down; the start is included and the end is
        // not, as when counting up.
        Assert.Equal([5, 4, 3], down);
        foreach (var _ in 3..3) Assert.Fail("an empty range yields nothing");
    }

    [Fact]
    public void Collection_failures_keep_what_came_before_and_the_try_forms_answer_false()
    {
        var dictionary = new Dictionary<string, int>();
        Assert.Throws<ArgumentException>(() => dictionary.AddRange([new("a", 1), new("b", 2), new("a", 3)]));
        // The items before the repeated key stay in the dictionary: a and b went in, then the
        // second "a" threw. Nothing is rolled back.
        Assert.Equal(2, dictionary.Count);

        int[] grid = [0, 1, 2, 3, 4, 5];
        // Row 2 of a grid 3 wide starts at 0 + 2 * 3 = 6, one past the last cell.
        Assert.Throws<IndexOutOfRangeException>(() => grid.GetFlattenedArrayElement(new Vector2Int(0, 2), new Vector2Int(3, 2)));
        Assert.False(grid.TryGetFlattenedArrayElement(new Vector2Int(-1, 0), new Vector2Int(3, 2), out _));
        // An empty array has no index to clamp to, so the result is -1 and must not be used to
        // read.
        Assert.Equal(-1, Array.Empty<int>().ClampIndex(3));
        Assert.False(Array.Empty<int>().TryGetClamped(3, out _));
        // An index counted from the end needs a length, which a bare range does not have.
        Assert.Throws<NotSupportedException>(() => (1..^1).GetEnumerator());
        // An item of the wrong type becomes null and keeps its place; it neither throws nor drops
        // out.
        Assert.Equal(["x", null], new List<object> { "x", 1 }.CastAll<object, string>());
    }

    /// <summary>
    /// A max of 0 cannot be divided by: a current of 0 then counts as full, 1, and 5 gives 0. Below
    /// zero the factor is held at 0, so -3 of 10 is not -0.3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(5, 0, 0f)]
    [InlineData(-3, 10, 0f)]
    [InlineData(5, 10, 0.5f)]
    public void Normalized_factors_of_integers(int current, int max, float expected) =>
        Assert.Equal(expected, current.GetNormalizedFactor(max));

    [Fact]
    public void Number_helpers()
    {
        Assert.Equal(0f, 1.Divide(0));
        Assert.Equal(0.5f, 1.Divide(2));
        Assert.Equal(0.5f, 15f.GetNormalizedFactor(10f, 20f));
        Assert.Equal(0f, 7f.GetNormalizedFactor(5f, 5f));
        // The tolerance is tighter than 1e-7, so values that differ by normal rounding errors can
        // count as different.
        Assert.False(0.1f.AreEpsilonEquals(0.1f + 1e-7f));
        // Halves go to the even neighbour, so 2.5 gives 2 and not 3.
        Assert.Equal(2, 2.5f.ToIntRounded());
        Assert.Equal(0, (-0.5f).ToIntRounded());
        Assert.Equal(-1, (-1.7f).ToIntTruncated());
        Assert.Equal(-2, (-1.2f).ToIntFloor());
        // The sign is lost here: positive infinity gives int.MinValue, while the large finite 3e10
        // below stops at int.MaxValue.
        Assert.Equal(int.MinValue, float.PositiveInfinity.ToIntFloor());
        Assert.Equal(int.MaxValue, 3e10f.ToIntCeil());
        Assert.Equal(-1, (-1).PingPong(3));
        // The cycle is 2 * 3 = 6 long: 4 gives 6 - 4 = 2, and 7 gives the same as 1. The negative
        // input above comes back unchanged.
        Assert.Equal([0, 1, 2, 3, 2, 1, 0, 1], Enumerable.Range(0, 8).Select(t => t.PingPong(3)));
        // There is no zero digit, as with spreadsheet columns: 26 single letters take 0 to 25, 676
        // pairs take 26 to 701, and 702 starts three letters. Negative input gives empty text.
        Assert.Equal(["", "A", "Z", "AA", "AB", "AZ", "BA", "ZZ", "AAA"],
            new[] { -1, 0, 25, 26, 27, 51, 52, 701, 702 }.Select(v => v.ToAlphabeticalId()));
        Assert.Equal(1f, 0.5f.FromNormalizedRangeToBouncingSignedRange());
        Assert.Equal(-1f, (-0.5f).FromNormalizedRangeToBouncingSignedRange());
        Assert.Equal(180f, new Vector2(-1, 0).GetAngleFromDirection(), 3);
        // Combining a value with itself cancels out to Guid.Empty, so equal inputs do not give a
        // distinct id.
        Assert.Equal(Guid.Empty, Guid.NewGuid() is var g ? g.Combine(g) : default);
    }

    [Fact]
    public void Colour_texts()
    {
        // 0.5 * 255 = 127.5 becomes 128, which is 80 in hex. The text has neither a leading # nor
        // the alpha.
        Assert.Equal("FF8000", new Color(1, 0.5f, 0, 1).ToHtmlColor());
        Assert.Equal(ColorExtensions.Placeholder, ColorExtensions.FromHtmlColor("no colour"));
        Assert.True(new Color(1, 0, 0, 0.2f).IsHtmlColor("#FF0000"));
        // Alpha takes no part in the comparison: 0.2 matched six digits above, and eight digits do
        // not match even when the alpha agrees.
        Assert.False(new Color(1, 0, 0, 1).IsHtmlColor("#FF0000FF"));
    }

    [Fact]
    public void Json_results_and_escaping()
    {
        Assert.Equal(12, JsonExtensions.Deserialize<int>("12").UnsafeGetFirst());
        Assert.True(JsonExtensions.Deserialize<int>("abc").TryGetSecond(out var error));
        Assert.False(string.IsNullOrEmpty(error.Message));
        Assert.False(JsonExtensions.TryDeserialize<int>("abc", out var zero));
        Assert.Equal(0, zero);
        const string json = "{\"a\":\"b\"}";
        Assert.Equal("{\\\"a\\\":\\\"b\\\"}", json.AddEscapeCharacters());
        Assert.Equal(json, json.AddEscapeCharacters().RemoveEscapeCharacters());
        var looped = new Node();
        looped.Self = looped;
        // The member that loops back is left out; a plain empty member is still written.
        Assert.Equal("{}", JsonExtensions.Serialize(looped).UnsafeGetFirst());
        var parent = new Node { Self = new Node() };
        parent.Self.Self = parent;
        // The loop closes at the child, whose Self leads back to the parent, so the child loses
        // that member and is written as an empty object.
        Assert.Equal("{\"Self\":{}}", JsonExtensions.Serialize(parent).UnsafeGetFirst());
        Assert.Equal("{\"Self\":null}", JsonExtensions.Serialize(new Node()).UnsafeGetFirst());
    }

    [Fact]
    public void Generated_json_assets_write_indented_text_escaped_copies_and_the_message_of_a_failure()
    {
        var asset = new NamedAsset { _data = new Named { Name = "b" } };
        Assert.Equal("{\\\"Name\\\":\\\"b\\\"}", asset.GenerateCopyJson());
        // The copy is only returned; GenerateJson alone fills the field, and with indented,
        // unescaped text.
        Assert.Null(asset._generatedJson);
        asset.GenerateJson();
        Assert.Equal("{" + Environment.NewLine + "  \"Name\": \"b\"" + Environment.NewLine + "}", asset._generatedJson!.ReplaceLineEndings());

        var failing = new FailingAsset { _data = new Throwing() };
        failing.GenerateJson();
        // The message takes the place of the JSON and no exception escapes, so the text by itself
        // does not show whether generation worked.
        Assert.Equal("unreadable", failing._generatedJson);
        Assert.Equal("unreadable", failing.GenerateCopyJson());
    }

    [Fact]
    public void Type_queries_and_factories_that_must_succeed()
    {
        Assert.Equal(typeof(List<int>), typeof(Numbers).GetParentTypeOfGenericTypeDefinition(typeof(List<>)).UnsafeGet());
        // Only ancestors are searched, so List<int> is not its own match, while Numbers finds it
        // one step up.
        Assert.False(typeof(List<int>).GetParentTypeOfGenericTypeDefinition(typeof(List<>)).HasValue);
        Assert.Contains(typeof(Numbers), typeof(List<int>).GetInheritedTypes(includeAbstractsAndInterfaces: false));
        Assert.True(typeof(List<string>).TryGetCollectionArgumentType(out var argument));
        Assert.Equal(typeof(string), argument);
        Assert.Equal("Could not create object on factory " + typeof(NoFactory).FullName,
            Assert.Throws<InvalidOperationException>(() => new NoFactory().CreateUnsafe()).Message);
    }

    [Fact]
    public async Task Callbacks_become_tasks_and_errors_become_values()
    {
        // An operation that answers at once gives a finished task; a cancellation before the answer wins over it.
        var atOnce = DelegateExtensions.FromCallbackToTask<int, int>((x, done) => done(x + 1), 2, CancellationToken.None);
        Assert.True(atOnce.IsCompletedSuccessfully);
        Assert.Equal(3, await atOnce);
        using var cancel = new CancellationTokenSource();
        Action<int>? answer = null;
        var pending = DelegateExtensions.FromCallbackToTask<int, int, int>((x, y, done) => answer = done, 1, 2, cancel.Token);
        Assert.False(pending.IsCompleted);
        await cancel.CancelAsync();
        // The answer arrives after the cancellation; it must be ignored without throwing into
        // whoever calls back.
        answer!(7);
        Assert.True(pending.IsCanceled);
        // An error thrown while the operation starts leaves the call directly and is not stored in
        // a task.
        Assert.Throws<FormatException>(() => { _ = DelegateExtensions.FromCallbackToTask<int, int>((_, _) => throw new FormatException(), 0, CancellationToken.None); });

        // The added first argument, 5, is dropped, and only "b" reaches the inner function.
        Assert.Equal("b", DelegateExtensions.PrependParameterInvoke<int, string, string>(s => s)(5, "b"));

        Assert.Equal("bad", ((Func<int>)(() => throw new FormatException("bad"))).InvokeGetResultOrCatchError().UnsafeGetSecond().Message);
        Assert.Equal(4, ((Func<int, int>)(x => x * 2)).InvokeGetResultOrCatchException(2).UnsafeGetFirst());
        // An empty Optional means that the action ran without an error.
        Assert.False(((Action<int>)(_ => { })).InvokeCatchException(1).HasValue);
        Assert.IsType<FormatException>(((Action<int, int>)((_, _) => throw new FormatException())).InvokeCatchException<FormatException, int, int>(1, 2).UnsafeGet());
        // The form for one error type lets others through.
        Assert.Throws<InvalidOperationException>(() => ((Action<int>)(_ => throw new InvalidOperationException())).InvokeCatchException<FormatException, int>(1));

        0.ThrowIfNegative();
        Assert.Equal(-1, Assert.Throws<ArgumentOutOfRangeException>(() => (-1).ThrowIfNegative()).ActualValue);
    }

    [Fact]
    public void A_field_with_several_attributes_of_a_kind_gives_the_first()
    {
        Assert.True(typeof(Tagged).GetField(nameof(Tagged.Twice))!.TryGetCustomAttribute<TagAttribute>(out var tag));
        // Reflection does not promise the order of attributes, so either name is accepted. What
        // counts is that two of a kind do not throw, as GetCustomAttribute would.
        Assert.Contains(tag.Name, new[] { "a", "b" });
        Assert.False(typeof(Tagged).GetField(nameof(Tagged.None))!.TryGetCustomAttribute<TagAttribute>(out var none));
        Assert.Null(none);
    }

    /// <summary>
    /// AllowMultiple is needed for Twice to carry two tags.
    /// </summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
    private sealed class TagAttribute(string name) : Attribute
    {
        public string Name { get; } = name;
    }

    private sealed class Tagged
    {
        [Tag("a"), Tag("b")] public int Twice = 1;
        public int None = 2;
    }

    /// <summary>
    /// Gives List&lt;int&gt; a direct subclass, so that searches up and down the inheritance chain
    /// both have something to find.
    /// </summary>
    private sealed class Numbers : List<int>;

    private sealed class NoFactory : Di.Container.IFactory<string>
    {
        public bool TryCreate(out string created)
        {
            created = null!;
            return false;
        }
    }

    private sealed class Named
    {
        public string Name { get; set; } = "";
    }

    private sealed class NamedAsset : JsonGeneratorScriptableObject<Named>;

    private sealed class Throwing
    {
        /// <summary>
        /// Throws when the serializer reads it, which makes generation fail partway with a known
        /// message.
        /// </summary>
        public string Value => throw new InvalidOperationException("unreadable");
    }

    private sealed class FailingAsset : JsonGeneratorScriptableObject<Throwing>;

    private sealed class Node
    {
        public Node? Self { get; set; }
    }
}
