using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>
/// Starts a level of a mode whose levels a provider of <typeparamref name="TProvider"/> builds: the frame's requests
/// are used up and the last one's level starts (level 0 for a negative one). While the running provider builds none
/// of them, the requests wait.
/// </summary>
public abstract class ModeLevelStartSystem<TProvider>(Contexts contexts, IMatcher<GameEntity> request)
    : ReactiveSystem<GameEntity>(contexts.game.CreateCollector(request)) where TProvider : class
{
    protected readonly Contexts contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(request);

    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && contexts.game.hasLevelProvider && contexts.game.levelProvider.Value is TProvider;

    /// <summary>The running provider, as one of this mode.</summary>
    protected TProvider Provider => (TProvider)contexts.game.levelProvider.Value;

    /// <summary>The level a request asks for, as it stands on it.</summary>
    protected abstract int Requested(GameEntity request);

    protected abstract void Start(int level);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) entity.isDestroyed = true;
        Start(Math.Max(Requested(entities[^1]), 0));
    }
}
