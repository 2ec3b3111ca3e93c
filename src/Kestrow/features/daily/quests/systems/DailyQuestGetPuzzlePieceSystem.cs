/*
 * Measures puzzle progress by the length of each puzzle's state, remembered per pack and puzzle
 * index. The first batch only records a baseline; later batches sum the growth of the changed
 * puzzles and report it as one amount.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Puzzle pieces gained, per puzzle; pieces loaded at start-up do not count.</summary>
[FilterHas(nameof(GameMatcher.PuzzleIndex))]
public sealed class DailyQuestGetPuzzlePieceSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Null means that no baseline has been taken yet.
    /// </summary>
    private Dictionary<(int Pack, int Puzzle), int>? _previousValues;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PuzzleState);

    protected override void Execute(List<GameEntity> entities)
    {
        if (_previousValues is null)
        {
            _previousValues = new();
            // The snapshot covers the whole group, not just this batch, so a puzzle that changes
            // later already has a length to compare with.
            foreach (var puzzle in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.PuzzleState, GameMatcher.PuzzleIndex)).GetEntities())
                _previousValues[(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex)] = puzzle.puzzleState.Value.Length;
            return;
        }
        var gained = 0;
        foreach (var puzzle in entities)
        {
            var key = (puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex);
            var now = puzzle.puzzleState.Value.Length;
            // Growth from 3 to 5 adds 2; a shorter state or a puzzle not seen before adds nothing,
            // yet its length is stored for next time.
            if (_previousValues.TryGetValue(key, out var before) && now - before > 0) gained += now - before;
            _previousValues[key] = now;
        }
        if (gained > 0) DailyQuestService.ProgressType(QuestType.GetPuzzlePieces, gained);
    }

}
