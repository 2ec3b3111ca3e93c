/*
 * Puts the skin puzzles into chosen states by replacing the list of pieces each one holds, and can
 * open the piece popup with a random reward. Locking and unlocking everything go through all
 * puzzle entities, while the half and almost-full commands reach only puzzles that belong to a
 * pack. A full puzzle has nine pieces, numbered 0 to 8.
 */
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Views;

namespace Kestrow.Debug.Cheats;

[Cheat("Puzzle")]
public sealed class PuzzleCheats
{
    private static GameEntity[] Puzzles() => Contexts.sharedInstance.game.GetGroup(GameMatcher.PuzzleData).GetEntities();

    public void OpenPuzzlePopupWithRandomReward()
    {
        var contexts = Contexts.sharedInstance;
        // The pattern also fails on null, so without an available piece no reward is set and no
        // popup opens.
        if (PuzzleService.GetRandomReward(contexts) is not { IsAvailable: true } reward) return;
        // The reward and the ready flag are in place before the popup is created, so it can find
        // them when it opens.
        contexts.game.ReplacePuzzlePieceReward(reward.Puzzle!, reward.Piece);
        contexts.game.isPuzzlePieceReady = true;
        contexts.game.CreateGamePopup(PuzzleUiPopupView.TemplateName, true);
    }

    public void LockAllPuzzles()
    {
        foreach (var puzzle in Puzzles())
        {
            // The completed flag is stored apart from the pieces, so emptying the list alone would
            // leave it set.
            puzzle.isPuzzleCompleted = false;
            puzzle.ReplacePuzzleState([]);
        }
    }

    public void UnlockAllPuzzles()
    {
        foreach (var puzzle in Puzzles()) puzzle.ReplacePuzzleState(Enumerable.Range(0, 9).ToArray());
    }

    /// <summary>The first puzzle of every pack lacks two pieces, the others none, so a watched video can finish it.</summary>
    public void AlmostUnlockAllPuzzlesForRV() => FillPacks(firstPuzzlePieces: 7);

    /// <summary>The first puzzle of every pack lacks its last piece, the others none.</summary>
    public void AlmostUnlockAllPuzzles() => FillPacks(firstPuzzlePieces: 8);

    public void UnlockHalfPuzzles()
    {
        foreach (var puzzle in PackPuzzles())
        {
            puzzle.isPuzzleCompleted = false;
            // Five of the nine pieces, 0 to 4.
            puzzle.ReplacePuzzleState(Enumerable.Range(0, 5).ToArray());
        }
    }

    private static IEnumerable<GameEntity> PackPuzzles()
    {
        var game = Contexts.sharedInstance.game;
        // The pack's value is the key under which its puzzles are indexed. The array fixes the
        // result before callers start replacing components.
        return game.GetGroup(GameMatcher.PuzzlePack).GetEntities().SelectMany(pack => game.GetEntitiesWithPuzzleIndex(pack.puzzlePack.Value)).ToArray();
    }

    private static void FillPacks(int firstPuzzlePieces)
    {
        // Only the puzzle at index 0 of its pack is left short: with 7 it holds pieces 0 to 6 and
        // lacks 7 and 8.
        foreach (var puzzle in PackPuzzles())
            puzzle.ReplacePuzzleState(Enumerable.Range(0, puzzle.puzzleIndex.PuzzleIndex == 0 ? firstPuzzlePieces : 9).ToArray());
    }
}
