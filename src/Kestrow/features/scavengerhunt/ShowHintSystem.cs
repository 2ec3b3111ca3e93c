using Kestrow;
using Kestrow.App.Randomness;
using ScavengerHunt.Systems;
using Varnix;

namespace ScavengerHunt;

/// <summary>
/// Marks an unfound object of an open group with the most objects left. When no open group has one left the glass
/// goes back to the stock: a hint that points at nothing is not spent.
/// </summary>
public sealed class ShowHintSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _open = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.InCurrentSequence, GameMatcher.ScavengerHuntObjectGroup));
    private readonly List<(int Remaining, string Group)> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntHintShow.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var target = Choose(game, _open, _buffer, RandomService.HasGame ? RandomService.Game : RandomService.App);
        if (target is null)
        {
            // Nothing left to point at: the glass is not spent.
            game.ReplaceScavengerHuntHintAmount(game.ScavengerHuntHintAmountOrDefault(0) + 1);
            return;
        }
        target.isScavengerHuntHintTarget = false;
        target.isScavengerHuntHintTarget = true;
    }

    /// <summary>An unfound object of a group with the most objects left, chosen at random among the equals; none when nothing is left.</summary>
    public static GameEntity? Choose(GameContext game, IGroup<GameEntity> open, List<(int Remaining, string Group)> buffer, RandomService random)
    {
        buffer.Clear();
        var most = int.MinValue;
        foreach (var group in open.GetEntities().GroupBy(e => e.scavengerHuntObjectGroup.Value))
        {
            var remaining = group.Count(e => !e.isScavengerHuntCollected);
            buffer.Add((remaining, group.Key));
            most = Math.Max(most, remaining);
        }
        var candidates = buffer.Where(b => b.Remaining == most && most > 0).ToList();
        buffer.Clear();
        if (candidates.Count == 0) return null;
        var chosen = random.Element(candidates).Group;
        var left = game.GetCollectablesByGroup(chosen).Where(e => !e.isScavengerHuntCollected).ToList();
        return left.Count == 0 ? null : random.Element(left);
    }
}
