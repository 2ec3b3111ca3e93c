/*
 * Reacts to completed levels on the game context and stores the chest streak's count plus one,
 * once per run however many entities were collected.
 */
using Kestrow;
using Kestrow.Features.MiniGames.ChestStreak;
using Varnix;

namespace ChestStreak.Systems;

/// <summary>Every completed normal level moves the streak on while it is offered.</summary>
public sealed class IncrementProgressOnLevelCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) => entity.isLevelComplete;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // Availability ends once the highest level reaches the last chest's count, and the streak
        // then stops counting.
        if (!ChestStreakService.IsAvailableForPlayer(contexts) || !game.hasLevelType || game.levelType.Value != "Normal") return;
        game.ReplaceChestStreakProgress(ChestStreakService.Progress(contexts) + 1);
    }
}
