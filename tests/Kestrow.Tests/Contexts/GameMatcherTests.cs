/*
 * Checks that Game matchers are compared by the components they name, not by how they were built,
 * and that equal matchers lead the context to one shared group. Named matchers stand for one
 * component; AllOf and AnyOf combine them, or raw component indices, into larger ones. The tests
 * compare equality, hash codes, groups and the printed text, and finally the error for an argument
 * that does not hold exactly one index.
 */
using Varnix;

namespace Kestrow.Tests.Contexts;

/// <summary>The Game context's matchers: one named matcher per component, and the ones built over several reaching one group when equal.</summary>
public sealed class GameMatcherTests
{
    [Fact]
    public void A_component_matcher_is_made_once_names_its_component_and_hashes_by_its_index()
    {
        Assert.Same(GameMatcher.CarId, GameMatcher.CarId);
        // The cast gives access to the index arrays, where an unused condition is null and not an
        // empty array.
        var carId = (Matcher<GameEntity>)GameMatcher.CarId;
        Assert.Equal([GameComponentsLookup.CarId], carId.allOfIndices!);
        Assert.Null(carId.anyOfIndices);
        Assert.Null(carId.noneOfIndices);
        Assert.Same(GameComponentsLookup.componentNames, carId.componentNames);
        Assert.Equal(0, GameComponentsLookup.AllowedTravel);
        Assert.Equal("AllOf(AllowedTravel)", GameMatcher.AllowedTravel.ToString());
        Assert.Equal("AllOf(XmasLastDailyQuests)", GameMatcher.XmasLastDailyQuests.ToString());
        Assert.Equal("AllOf(ChestGameCollectedKeys)", GameMatcher.ChestGameCollectedKeys.ToString());
        // The seed XOR the index times 3 XOR 53, the seed shared by every Game matcher.
        var seed = GameMatcher.CarId.GetHashCode() ^ (GameComponentsLookup.CarId * 3) ^ 53;
        // XOR undoes itself: taking the terms of CarId out of its hash leaves the seed, and
        // putting in those of Wall must give the hash of Wall.
        Assert.Equal(seed ^ (GameComponentsLookup.Wall * 3) ^ 53, GameMatcher.Wall.GetHashCode());
    }

    [Fact]
    public void Matchers_built_over_the_same_components_in_any_order_are_equal_and_reach_one_group()
    {
        var game = new global::Kestrow.Contexts().game;
        var both = GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.CarComplete);
        var other = GameMatcher.AllOf(GameMatcher.CarComplete, GameMatcher.CarId);
        // CarId is given twice on purpose; the repeat must be dropped for this to equal the
        // matcher of two components.
        var byIndex = GameMatcher.AllOf(GameComponentsLookup.CarId, GameComponentsLookup.CarComplete, GameComponentsLookup.CarId);
        var any = GameMatcher.AnyOf(GameMatcher.CarComplete, GameMatcher.CarId);

        Assert.NotSame(both, other);
        Assert.Equal(both, other);
        Assert.Equal(both.GetHashCode(), other.GetHashCode());
        Assert.Equal(both, byIndex);
        Assert.Same(game.GetGroup(both), game.GetGroup(byIndex));
        Assert.Equal("AllOf(CarComplete, CarId)", other.ToString());
        // A matcher built from bare indices has no names to print and shows the numbers.
        Assert.Equal($"AllOf({GameComponentsLookup.CarComplete}, {GameComponentsLookup.CarId})", byIndex.ToString());
        // This one was built with CarId first, yet prints CarComplete first, so the text does not
        // follow the order of the arguments.
        Assert.Equal("AllOf(CarComplete, CarId).NoneOf(Destroyed)", both.NoneOf(GameMatcher.Destroyed).ToString());
        // The same two components under a different condition must not count as equal.
        Assert.NotEqual<IMatcher<GameEntity>>(both, any);
        Assert.Equal("AnyOf(CarComplete, CarId)", any.ToString());
        // The same component twice is the component's own matcher, and its group.
        var twice = GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.CarId);
        Assert.Equal(GameMatcher.CarId, twice);
        Assert.Same(game.GetGroup(GameMatcher.CarId), game.GetGroup(twice));
        // Names come from the first argument that has them.
        Assert.Equal("AllOf(CarComplete, CarId)", GameMatcher.AllOf(GameMatcher.AllOf(GameComponentsLookup.CarId), GameMatcher.CarComplete).ToString());
    }

    [Fact]
    public void Building_over_a_matcher_of_more_or_fewer_than_one_component_fails_and_none_reads_empty()
    {
        // AllOf over matchers takes one index from each argument. The inner call is valid and
        // holds two indices; the outer call is the one that throws.
        var two = Assert.Throws<MatcherException>(() => GameMatcher.AllOf(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.CarComplete)));
        Assert.StartsWith("matcher.indices.Length must be 1 but was 2", two.Message);
        // The inner call with no arguments succeeds, and its zero indices make the outer call
        // fail.
        var none = Assert.Throws<MatcherException>(() => GameMatcher.AllOf(GameMatcher.AllOf(Array.Empty<IMatcher<GameEntity>>())));
        Assert.StartsWith("matcher.indices.Length must be 1 but was 0", none.Message);

        // With no arguments there is nothing to reject, and the result has an empty array where
        // the unused conditions above have null.
        var empty = (Matcher<GameEntity>)GameMatcher.AllOf(Array.Empty<IMatcher<GameEntity>>());
        Assert.Equal([], empty.allOfIndices!);
        Assert.Equal("AllOf()", empty.ToString());
        Assert.NotEqual(GameMatcher.CarId, empty);
    }
}
