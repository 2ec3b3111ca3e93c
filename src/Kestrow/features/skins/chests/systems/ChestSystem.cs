using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Varnix;

namespace Kestrow.Features.Skins.Chests.Systems;

/// <summary>
/// After every completed normal level, decides whether the chests popup comes next: on the chest levels of the
/// configured start and interval, while a chest skin is left (or always, when chests without skins are enabled).
/// </summary>
public sealed class ChestSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasLevelType || game.levelType.Value != "Normal" || !contexts.config.hasSkinConfig) return;
        game.isChestReady = IsChestLevel(contexts.config.skin, LevelService.CompletedLevels) && HasChestToGive(contexts.config.skin);
    }

    /// <summary>The completed-levels count <paramref name="completed"/> is a chest level: the start minus one, then every interval.</summary>
    public static bool IsChestLevel(ISkinConfig config, int completed)
    {
        var start = config.ChestLevelStart - 1;
        var interval = config.ChestLevelInterval;
        if (completed < start) return false;
        return interval <= 0 ? completed == start : (completed - start) % interval == 0;
    }

    private static bool HasChestToGive(ISkinConfig config)
    {
        if (SkinService.GetLockedSkins(SkinUnlockType.Chest).Length > 0) return true;
        return SkinService.GetAllSkinsByType(SkinUnlockType.Chest).Length > 0 && config.ChestWithoutSkinsEnabled;
    }
}
