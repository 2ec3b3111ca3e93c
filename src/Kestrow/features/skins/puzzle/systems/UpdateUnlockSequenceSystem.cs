using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Systems;

/// <summary>
/// A claimed piece of the puzzle the sequence names first consumes that entry. Only claims count: the states the
/// start-up load sets (in the same frame as initialisation) leave the sequence as stored.
/// </summary>
[FilterHas(nameof(GameMatcher.PuzzleState), nameof(GameMatcher.PuzzleData))]
public sealed class UpdateUnlockSequenceSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private bool _loading = true;

    public void Initialize() => _loading = true;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PuzzleState);

    protected override void Execute(List<GameEntity> entities)
    {
        if (_loading)
        {
            _loading = false;
            return;
        }
        if (!contexts.app.isGameReady || !contexts.game.hasPuzzleUnlockSequence) return;
        var sequence = contexts.game.puzzleUnlockSequence.Value;
        if (sequence.Count == 0) return;
        if (entities.Any(e => e.puzzleData.Value.Name == sequence[0])) sequence.RemoveAt(0);
        contexts.game.ReplacePuzzleUnlockSequence(sequence);
    }
}
