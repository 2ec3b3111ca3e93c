
namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>A puzzle piece to hand out: the puzzle's address (none when no piece is available) and the piece number.</summary>
public readonly record struct PuzzleReward(PuzzleIndexData? Puzzle, int Piece)
{
    public static readonly PuzzleReward None = new(null, -1);

    public bool IsAvailable => Puzzle is not null && Piece >= 0;
}
