/*
 * Remembers at which completed-level count each puzzle first held a piece. Initialize loads the
 * stored levels onto the puzzle entities, so those must already exist; afterwards each change of a
 * puzzle's state is checked, and the first non-empty one is written to both the entity and the
 * preferences.
 */
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Systems;

/// <summary>The completed-levels count when each puzzle got its first piece; −1 before that.</summary>
[FilterHas(nameof(GameMatcher.PuzzleState), nameof(GameMatcher.PuzzleIndex))]
public sealed class FirstClaimedPuzzlePieceUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        // Without a configuration or a pack list the count is 0 and nothing is loaded.
        var packs = contexts.config.hasKestrowConfig && contexts.config.kestrow.PuzzlePacks is { } list ? list.Count : 0;
        for (var i = 0; i < packs; i++)
        foreach (var puzzle in contexts.game.GetEntitiesWithPuzzleIndex(i))
            puzzle.ReplacePuzzlePackFirstClaimLevel(GamePreferences.Store.GetInt(PuzzleKeys.FirstClaim(i, puzzle.puzzleIndex.PuzzleIndex), -1));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PuzzleState);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var puzzle in entities)
        {
            // An empty state is no claim, and a level other than -1 is already recorded, so later
            // pieces never overwrite the first. With a stored 12, a second piece at level 15
            // leaves 12.
            if (puzzle.puzzleState.Value.Length == 0 || (puzzle.hasPuzzlePackFirstClaimLevel && puzzle.puzzlePackFirstClaimLevel.Level != -1)) continue;
            var level = LevelService.CompletedLevels;
            puzzle.ReplacePuzzlePackFirstClaimLevel(level);
            GamePreferences.Store.SetInt(PuzzleKeys.FirstClaim(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex), level);
        }
    }
}
