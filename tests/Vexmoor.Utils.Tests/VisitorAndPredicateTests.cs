/*
 * Covers handler selection in the dynamic visitors and early stopping in the predicate
 * combinators. A visitor prefers a handler for the argument's exact type, then falls back to the
 * earliest registration the argument can be assigned to; with no match, TryExecute returns false.
 * The nested types supply one object, CoinReward, that fits a base class, an interface and its own
 * type at once.
 */
using Vexmoor.Utils.DynamicVisitor;
using Vexmoor.Utils.Predicates;

namespace Vexmoor.Utils.Tests;

public class VisitorAndPredicateTests
{
    private class Reward;

    private interface IShiny;

    private sealed class CoinReward : Reward, IShiny;

    [Fact]
    public void The_exact_type_handler_wins_and_otherwise_the_first_assignable_registration()
    {
        var visitor = new FuncDynamicVisitor<object, string>();
        visitor.Add<Reward>(_ => "base");
        visitor.Add<IShiny>(_ => "shiny");
        Assert.Equal("base", visitor.Execute(new CoinReward()));
        // Adding Reward again replaces its handler but keeps its place ahead of IShiny, so the
        // fallback still lands here.
        visitor.Add<Reward>(_ => "base again");
        Assert.Equal("base again", visitor.Execute(new CoinReward()));
        visitor.Add<CoinReward>(_ => "exact");
        Assert.Equal("exact", visitor.Execute(new CoinReward()));
        Assert.Equal("base again", visitor.Execute(new Reward()));

        Assert.False(visitor.TryExecute("no handler", out var result));
        Assert.Null(result);
        Assert.False(visitor.TryExecute(null, out _));
        Assert.Throws<InvalidOperationException>(() => visitor.Execute(null));
    }

    [Fact]
    public void An_action_visitor_passes_its_extra_argument_through()
    {
        var visitor = new ActionDynamicVisitor<Reward, List<string>>();
        visitor.Add<CoinReward>((_, log) => log.Add("coins"));
        var log = new List<string>();
        Assert.True(visitor.TryExecute(new CoinReward(), log));
        Assert.False(visitor.TryExecute(new Reward(), log));
        Assert.Equal(["coins"], log);
    }

    [Fact]
    public void Conjunctions_and_disjunctions_stop_early_and_read_their_collection_live()
    {
        // Serves as a tripwire: evaluating it throws, so the checks that include it pass only if
        // the predicate before it settles the result.
        var throwing = new CallbackPredicate(() => throw new InvalidOperationException());
        Assert.True(new AndPredicate([]).IsSatisfied());
        Assert.False(new OrPredicate([]).IsSatisfied());
        Assert.False(new AndPredicate([NeverPredicate.Instance, throwing]).IsSatisfied());
        Assert.True(new OrPredicate([AlwaysPredicate.Instance, throwing]).IsSatisfied());
        Assert.False(new InvertPredicate(AlwaysPredicate.Instance).IsSatisfied());

        var conditions = new List<IPredicate<int>>();
        var all = new AndPredicate<int>(conditions);
        Assert.True(all.IsSatisfied(3));
        // The combinator was built over the still empty list, which accepted 3. Growing that list
        // changes the answer: 3 % 2 is 1, so 3 now fails while 4 passes.
        conditions.Add(new Even());
        Assert.False(all.IsSatisfied(3));
        Assert.True(all.IsSatisfied(4));
    }

    private sealed class Even : IPredicate<int>
    {
        public bool IsSatisfied(int arg) => arg % 2 == 0;
    }
}
