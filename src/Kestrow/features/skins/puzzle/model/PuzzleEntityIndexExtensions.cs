namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>Query of the puzzle index by pack and puzzle.</summary>
public static class PuzzleEntityIndexExtensions
{
    public static GameEntity? GetEntityWithPuzzleIndex(this GameContext context, int packIndex, int puzzleIndex) =>
        ((PuzzlePrimaryEntityIndex)context.GetEntityIndex(Contexts.PuzzlePrimaryEntityIndex))
            .GetEntityWithPuzzleIndex(packIndex, puzzleIndex);
}
