/*
 * Finds a puzzle entity by folding its two indexes into one integer key. The key function given to
 * the base index and the lookup both go through GetKey, so they cannot drift apart.
 */
using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>Puzzle entities by pack index × 65536 + puzzle index; entities marked destroyed are left out.</summary>
public sealed class PuzzlePrimaryEntityIndex(GameContext context)
    : PrimaryEntityIndex<GameEntity, int>(Contexts.PuzzlePrimaryEntityIndex, context.GetGroup(GameMatcher.AllOf(GameMatcher.PuzzleIndex).NoneOf(GameMatcher.Destroyed)), ComponentKeys.Of<PuzzleIndexComponent>(GameMatcher.PuzzleIndex, p => GetKey(p.PackIndex, p.PuzzleIndex)))
{
    public GameEntity? GetEntityWithPuzzleIndex(int packIndex, int puzzleIndex) => GetEntity(GetKey(packIndex, puzzleIndex));

    /// <summary>
    /// Pack 1, puzzle 2 gives 65538; keys stay distinct while the puzzle index is within 0 to
    /// 65535.
    /// </summary>
    public static int GetKey(int packIndex, int puzzleIndex) => PuzzleService.GetKey(packIndex, puzzleIndex);
}
