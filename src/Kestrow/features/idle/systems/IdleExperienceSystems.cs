using System.Numerics;
using Kestrow.Features.Idle.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Requests of idle experience, optionally with the point its particles fly from.</summary>
public static class GameContextExperienceExtensions
{
    public static GameEntity CollectExperience(this GameContext context, int amount)
    {
        var entity = context.CreateEntity();
        entity.AddIdleGainExperience(amount);
        return entity;
    }

    public static GameEntity CollectExperienceAt(this GameContext context, Vector2 screenPosition, int amount)
    {
        var entity = context.CollectExperience(amount);
        entity.AddCurrencySourceScreen(screenPosition);
        return entity;
    }

    public static GameEntity CollectExperienceAt(this GameContext context, Vector3 worldPosition, int amount)
    {
        var entity = context.CollectExperience(amount);
        entity.AddCurrencySourceWorld(worldPosition);
        return entity;
    }
}

/// <summary>The experience a structure level gives.</summary>
public static class IdleExperience
{
    public static int Of(Contexts contexts, IdleStructureConfig? config)
    {
        var extended = contexts.config.hasKestrowConfig && contexts.config.kestrow.UseExtendedIdle;
        return config switch
        {
            IdleExtendedBuildingLevelConfig e when extended => e.ExperienceGain,
            null => 0,
            _ => config.Experience,
        };
    }

    /// <summary>
    /// Turns <paramref name="experience"/> gathered from <paramref name="level"/> into levels. A requirement of 0 (an
    /// empty table or a zero entry) ends the climb, so a bad table can never hang the game.
    /// </summary>
    public static (int Level, int Experience, int Passed) Climb(int[]? table, int level, int experience)
    {
        var passed = 0;
        while (IdleService.RequiredExperience(table, level) is var required && required > 0 && experience >= required)
        {
            experience -= required;
            level++;
            passed++;
        }
        return (level, experience, passed);
    }
}

/// <summary>A structure upgraded in this frame earns the experience of its new level (levels set by loading earn none).</summary>
[FilterHas(nameof(GameMatcher.IdleStructureConfig), nameof(GameMatcher.IdleStructureUpgrade))]
public sealed class IdleExperienceFromUpgradeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var amount = IdleExperience.Of(contexts, entity.idleStructureConfig.Value);
            if (entity.hasPosition3) contexts.game.CollectExperienceAt(entity.position3.Value, amount);
            else contexts.game.CollectExperience(amount);
        }
    }
}

/// <summary>Adds requested experience and lets experience particles fly from the request's point.</summary>
public sealed class IdleGainExperienceSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleGainExperience.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var camera = game.hasIdleWorldCamera ? game.idleWorldCamera.Value : game.CameraOrDefault(null);
        var maxParticles = contexts.config.hasCurrencyConfig ? contexts.config.currency.FlyingMoneyParticles : 20;
        foreach (var request in entities)
        {
            var amount = request.idleGainExperience.Value;
            game.ReplaceIdleExperience(game.IdleExperienceOrDefault(0) + amount);
            Vector2? point = request.hasCurrencySourceScreen ? request.currencySourceScreen.Value
                : request.hasCurrencySourceWorld && camera is not null ? ToScreen(camera.WorldToScreenPoint(request.currencySourceWorld.Value))
                : null;
            if (point is { } start && amount > 0)
                game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Experience, start, Math.Min(amount, maxParticles));
        }
    }

    private static Vector2 ToScreen(Vector3 point) => new(point.X, point.Y);
}

/// <summary>Turns experience into idle levels, reporting each level reached.</summary>
public sealed class IdleLevelUpSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleExperience.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var level = game.IdleLevelOrDefault(0);
        var (reached, rest, passed) = IdleExperience.Climb(contexts.config.idle.ExperienceBase, level, game.idleExperience.Value);
        if (passed == 0) return;
        game.ReplaceIdleExperience(rest);
        for (var l = level + 1; l <= reached; l++)
        {
            game.ReplaceIdleLevel(l);
            Tracking.Instance?.TrackIdleLevelUp(l);
        }
    }
}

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
