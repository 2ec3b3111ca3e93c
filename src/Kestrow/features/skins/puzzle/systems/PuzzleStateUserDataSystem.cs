/*
 * Keeps each puzzle's collected pieces in step with the preferences. Initialize reads the stored
 * numbers onto the existing puzzle entities and marks full puzzles completed; Execute then writes
 * each changed state back under the same key and sets the mark when the last piece arrives.
 */
using System.Text.Json;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Systems;

/// <summary>Loads every puzzle's claimed pieces and stores each change; nine pieces complete a puzzle.</summary>
[FilterHas(nameof(GameMatcher.PuzzleState), nameof(GameMatcher.PuzzleData), nameof(GameMatcher.PuzzleIndex))]
public sealed class PuzzleStateUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(PuzzleStateUserDataSystem));

    public void Initialize()
    {
        foreach (var puzzle in contexts.game.GetGroup(GameMatcher.PuzzleData).GetEntities())
        {
            if (!puzzle.hasPuzzleIndex) continue;
            var key = PuzzleKeys.State(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex);
            // A puzzle with nothing stored still gets a state, an empty array, so later code can
            // count on the component after loading.
            puzzle.ReplacePuzzleState(Read(key));
            if (puzzle.puzzleState.Value.Length >= PuzzleService.PiecesPerPuzzle) puzzle.isPuzzleCompleted = true;
        }
    }

    /// <summary>The stored pieces: distinct numbers 0..8; damaged text is logged and read as no piece, and stays stored until the next claim.</summary>
    public static int[] Read(string key)
    {
        // A missing key yields the JSON of an empty array, so a first run takes the normal parsing
        // path without a warning.
        var text = GamePreferences.Store.GetString(key, JSONHelper.ToJson(Array.Empty<int>()));
        try
        {
            // Completion is judged by array length, so duplicates and out-of-range numbers must go
            // first: stored 0, 0, 3, 9 becomes 0, 3 and counts as two pieces.
            return JSONHelper.FromJson<int>(text).Where(p => p is >= 0 and < PuzzleService.PiecesPerPuzzle).Distinct().ToArray();
        }
        catch (JsonException)
        {
            Logger.Warn($"The stored puzzle state '{key}' is not readable ('{text}'); it counts as no piece.");
            return [];
        }
    }

    /// <summary>
    /// Changes are noticed through the component, so a claim has to replace it; editing the array
    /// in place would not be stored.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PuzzleState);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var puzzle in entities)
        {
            GamePreferences.Store.SetString(PuzzleKeys.State(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex), JSONHelper.ToJson(puzzle.puzzleState.Value));
            // Length alone decides here, so whoever adds a piece must keep the numbers distinct.
            // The mark is only ever set, not cleared, if a state shrinks.
            if (puzzle.puzzleState.Value.Length >= PuzzleService.PiecesPerPuzzle && !puzzle.isPuzzleCompleted) puzzle.isPuzzleCompleted = true;
        }
    }
}
