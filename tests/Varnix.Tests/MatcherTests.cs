/*
 * Pins down how a matcher behaves as a set of component indices: equality, text, the combined
 * index list and the test against an entity. Two theories take their rows from the static Pairs
 * and Texts, and the other tests build their matchers inline. Contexts are created per test case,
 * so no group or entity carries over.
 */
namespace Varnix.Tests;

public class MatcherTests
{
    /// <summary>
    /// Order and duplicates don't count, so AllOf(2, 1, 1) equals AllOf(1, 2), but the kind of set
    /// does: AllOf(1, 2) differs from AnyOf(1, 2).
    /// </summary>
    public static TheoryData<IMatcher<TestEntity>, IMatcher<TestEntity>, bool> Pairs => new()
    {
        { Matcher<TestEntity>.AllOf(2, 1, 1), Matcher<TestEntity>.AllOf(1, 2), true },
        { Matcher<TestEntity>.AllOf(1, 2).NoneOf(3, 3), Matcher<TestEntity>.AllOf(2, 1).NoneOf(3), true },
        { Matcher<TestEntity>.AllOf(Test.Matcher(1), Test.Matcher(0)), Matcher<TestEntity>.AllOf(0, 1), true },
        { Matcher<TestEntity>.AllOf(1, 2), Matcher<TestEntity>.AnyOf(1, 2), false },
        { Matcher<TestEntity>.AllOf(1), Matcher<TestEntity>.AllOf(1).NoneOf(2), false },
        { Matcher<TestEntity>.AllOf(1, 2), Matcher<TestEntity>.AllOf(1, 3), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Matchers_with_the_same_sets_are_equal_and_share_a_group(
        IMatcher<TestEntity> a, IMatcher<TestEntity> b, bool equal)
    {
        Assert.Equal(equal, a.Equals(b));
        // Hashes are compared for equal pairs only, since unequal matchers may collide.
        if (equal)
        {
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
        var context = Test.CreateContext();
        Assert.Equal(equal, ReferenceEquals(context.GetGroup(a), context.GetGroup(b)));
    }

    /// <summary>
    /// Indices print sorted, an empty AllOf still prints, and a combined matcher shows names
    /// although just one of its sources has them.
    /// </summary>
    public static TheoryData<IMatcher<TestEntity>, string> Texts => new()
    {
        { Matcher<TestEntity>.AllOf(3, 1), "AllOf(1, 3)" },
        { Matcher<TestEntity>.AnyOf(2).NoneOf(0), "AnyOf(2).NoneOf(0)" },
        { ((IAllOfMatcher<TestEntity>)Test.Matcher(1, 0)).AnyOf(2).NoneOf(3), "AllOf(Name, Key).AnyOf(Flag).NoneOf(Other)" },
        { Matcher<TestEntity>.AnyOf(Test.Matcher(3), Matcher<TestEntity>.AllOf(0)), "AnyOf(Name, Other)" },
        { Matcher<TestEntity>.AllOf(Array.Empty<int>()).NoneOf(2), "AllOf().NoneOf(2)" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Text_forms(IMatcher<TestEntity> matcher, string expected)
    {
        Assert.Equal(expected, matcher.ToString());
    }

    [Fact]
    public void Indices_are_the_distinct_union_and_narrowing_recomputes_them()
    {
        var matcher = Matcher<TestEntity>.AllOf(3, 1);
        Assert.Equal(new[] { 1, 3 }, matcher.indices);
        var hash = matcher.GetHashCode();

        // Both calls change this same instance, so their results can be dropped. The indices and
        // hash were read beforehand to show that neither stays stale: {1, 3}, {1, 2} and {0} join
        // to 0, 1, 2, 3.
        matcher.AnyOf(2, 1).NoneOf(0);

        Assert.Equal(new[] { 0, 1, 2, 3 }, matcher.indices);
        Assert.Equal(new[] { 1, 2 }, ((ICompoundMatcher<TestEntity>)matcher).anyOfIndices);
        Assert.NotEqual(hash, matcher.GetHashCode());
    }

    [Fact]
    public void Matcher_list_forms_need_single_index_matchers()
    {
        var failure = Assert.Throws<MatcherException>(
            () => Matcher<TestEntity>.AllOf(Test.Matcher(0), Test.Matcher(1, 2)));
        Assert.Equal("matcher.indices.Length must be 1 but was 2", failure.Message);
        // A handler for VarnixException would not catch this one.
        Assert.IsNotAssignableFrom<VarnixException>(failure);
    }

    [Theory]
    [InlineData(new[] { Test.Name, Test.Key }, true)]
    [InlineData(new[] { Test.Name }, false)]
    [InlineData(new[] { Test.Name, Test.Key, Test.Other }, false)]
    [InlineData(new[] { Test.Name, Test.Flag }, true)]
    public void Matches_all_any_and_none(int[] present, bool expected)
    {
        // Name with Key or Flag passes; Name alone fails the any-of set, and adding Other fails
        // the none-of set.
        var matcher = Matcher<TestEntity>.AllOf(Test.Name).AnyOf(Test.Key, Test.Flag).NoneOf(Test.Other);
        var entity = Test.CreateContext().CreateEntity();
        foreach (var index in present)
        {
            // One component type serves every index, because matching looks at which indices are
            // filled, not at what fills them.
            entity.AddComponent(index, new FlagComponent());
        }
        Assert.Equal(expected, matcher.Matches(entity));
    }
}
