using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Rebuilds idle level and experience from the loaded structure levels each time the user data has been loaded.
/// The save-loaded signal may have come before the game was switched in: at initialisation, once the entities
/// exist and the legacy values are migrated, the save is loaded and the levels rebuilt here.
/// </summary>
public sealed class IdleLevelAndExperienceLoadedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public void Initialize()
    {
        if (BackendService.Instance.GetUserData() is null) return;
        IdleUserDataLoadedSystem.Load(contexts);
        Rebuild();
    }

    private readonly IGroup<GameEntity> _structures = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleStructureLevel, GameMatcher.IdleStructureConfigs));

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded.Added());

    protected override bool Filter(AppEntity entity) => contexts.app.isCloudSaveLoaded;

    protected override void Execute(List<AppEntity> entities) => Rebuild();

    private void Rebuild()
    {
        var total = 0;
        foreach (var structure in _structures)
        {
            var table = structure.idleStructureConfigs.Value;
            for (var level = 1; level <= Math.Min(structure.idleStructureLevel.Value, table.Length - 1); level++) total += IdleExperience.Of(contexts, table[level]);
        }
        var (reached, rest, _) = IdleExperience.Climb(contexts.config.idle.ExperienceBase, 0, total);
        contexts.game.ReplaceIdleLevel(reached);
        contexts.game.ReplaceIdleExperience(rest);
    }
}
