using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Systems;

/// <summary>Loads the remaining unlock sequence (the configured one when none is stored) and stores each change.</summary>
public sealed class PuzzleUnlockSequenceUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(PuzzleUnlockSequenceUserDataSystem));

    public void Initialize()
    {
        var configured = contexts.config.hasKestrowConfig ? contexts.config.kestrow.PuzzleUnlockSequence : "";
        var names = contexts.game.GetGroup(GameMatcher.PuzzleData).GetEntities().Select(p => p.puzzleData.Value.Name).ToHashSet();
        var sequence = PuzzleKeys.SplitSequence(GamePreferences.Store.GetString(PuzzleKeys.UnlockSequence, configured ?? ""));
        // A name of no puzzle would hold the sequence at its head for good: it is dropped, the rest keeps its order.
        var unknown = sequence.Where(n => !names.Contains(n)).Distinct().ToList();
        if (unknown.Count > 0)
        {
            // One line for them all: a damaged stored sequence may hold a hundred thousand names.
            var shown = string.Join("', '", unknown.Take(5).Select(n => LogText.Escaped(n, 40)));
            Logger.Warn($"The puzzle sequence names {unknown.Count} puzzle(s) that do not exist ('{shown}'{(unknown.Count > 5 ? ", …" : "")}); they are skipped.");
        }
        contexts.game.ReplacePuzzleUnlockSequence(sequence.Where(names.Contains).ToList());
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PuzzleUnlockSequence);

    protected override void Execute(List<GameEntity> entities) =>
        GamePreferences.Store.SetString(PuzzleKeys.UnlockSequence, string.Join(",", contexts.game.puzzleUnlockSequence.Value));
}
