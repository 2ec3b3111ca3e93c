namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>Address of one picture puzzle: its pack and its position in the pack. Shared by reference; stored as JSON.</summary>
public sealed record PuzzleIndexData(int PackIndex, int PuzzleIndex)
{
    /// <summary>
    /// The first puzzle of the first pack. The JSON reader makes a stored address through it and sets the members
    /// after: its reading through the positional constructor would be generic code over the two ints, which the
    /// natively compiled game cannot make at run time.
    /// </summary>
    public PuzzleIndexData() : this(0, 0)
    {
    }
}
