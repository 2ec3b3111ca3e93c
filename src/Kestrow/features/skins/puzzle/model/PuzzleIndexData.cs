namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>Address of one picture puzzle: its pack and its position in the pack. Shared by reference; stored as JSON.</summary>
public sealed record PuzzleIndexData(int PackIndex, int PuzzleIndex);
