/*
 * A change of the completed level count triggers the check, and the base class supplies the still
 * locked islands whose unlock type is Level. Each is then compared with the current count, not
 * with the triggering entity. Until the cloud save is loaded, the filter lets no change through.
 */
using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Unlocks islands as the player reaches their level number (completed levels + 1), once the user data is loaded.</summary>
public sealed class IdleIslandLevelUnlockSystem : IdleIslandUnlockSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public IdleIslandLevelUnlockSystem(Contexts contexts) : base(contexts, contexts.game)
    {
        _contexts = contexts;
    }

    protected override IdleIslandUnlockType UnlockType => IdleIslandUnlockType.Level;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && entity.hasCompletedLevels && _contexts.app.isCloudSaveLoaded;

    protected override void Execute(List<GameEntity> entities, List<GameEntity> islands)
    {
        var completed = _contexts.game.completedLevels.Value;
        // An island requiring 5 unlocks at 4 completed levels, since 4 + 1 >= 5.
        foreach (var island in islands) island.isIdleIslandUnlocked = completed + 1 >= island.idleIslandConfig.Value.UnlockAmountRequired;
    }
}
