using Kestrow.Core.Numbers;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Levels.Service.Model;
using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Systems;

/// <summary>
/// At each level start, and after every claim, prepares the piece the level end hands out: on levels start,
/// start + interval, … (1-based) while a piece is left.
/// </summary>
public sealed class PuzzlePieceAvailableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added(), GameMatcher.PuzzleState.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => contexts.config.hasKestrowConfig && contexts.config.kestrow.PuzzleFeatureEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        var config = contexts.config.kestrow;
        var level = LevelService.CompletedLevels + 1;
        if (!level.IsInIntervalSequence(config.PieceCollectStart, config.PieceCollectStartInterval) || PuzzleService.Next(contexts) is not { } reward)
        {
            contexts.game.isPuzzlePieceReady = false;
            return;
        }
        contexts.game.ReplacePuzzlePieceReward(reward.Puzzle, reward.Piece);
        contexts.game.isPuzzlePieceReady = true;
    }
}
