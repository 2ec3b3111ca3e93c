/*
 * A subclass chooses the trigger and the unlock type, and decides in its own Execute which islands
 * to unlock. On each trigger the locked islands are filtered by that type and passed on with the
 * triggering entities. The list may be empty.
 */
using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Base of the island unlocks: hands the locked islands of one unlock type to the subclass.</summary>
public abstract class IdleIslandUnlockSystem<TEntity> : ReactiveSystem<TEntity> where TEntity : Entity
{
    private readonly IGroup<GameEntity> _islands;
    private readonly List<GameEntity> _buffer = new();
    private readonly List<GameEntity> _matching = new();

    protected IdleIslandUnlockSystem(Contexts contexts, IContext<TEntity> context) : base(context)
    {
        _islands = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleIsland, GameMatcher.IdleIslandConfig).NoneOf(GameMatcher.IdleIslandUnlocked));
    }

    protected abstract IdleIslandUnlockType UnlockType { get; }

    protected abstract void Execute(List<TEntity> entities, List<GameEntity> islands);

    protected override void Execute(List<TEntity> entities)
    {
        // The list is reused on every run, so a subclass must not keep it.
        _matching.Clear();
        foreach (var island in _islands.GetEntities(_buffer))
        {
            if (island.idleIslandConfig.Value.UnlockType == UnlockType) _matching.Add(island);
        }
        Execute(entities, _matching);
    }
}
