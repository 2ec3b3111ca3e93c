/*
 * Turns the level's collected flag into one held key when the level completes. Replacing the count
 * triggers ReadyForOpeningSystem, and the stored level number keeps StartChestGameLevelSystem from
 * offering a key there again.
 */
using ChestGame.Model;
using Kestrow;
using Kestrow.Levels.Service.Model;
using Varnix;

namespace ChestGame.Systems;

/// <summary>Counts the level's collected key at completion, up to the mode's cap, and remembers the level number.</summary>
public sealed class IncrementCollectedKeyCountSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // CollectKeyOnLevelCompleteSystem may set this flag on the same trigger, so it has to run
        // first.
        if (!game.isChestGameKeyCollectedOnLevel) return;
        var held = game.ChestGameCollectedKeysOrDefault(0);
        game.ReplaceChestGameCollectedKeys(Math.Min(ChestGameService.KeyCap(contexts.config.kestrow.ChestGameMode), held + 1));
        contexts.gameState.ReplaceChestGameLastKeyCollectedLevel(LevelService.CompletedLevels + 1);
    }
}
