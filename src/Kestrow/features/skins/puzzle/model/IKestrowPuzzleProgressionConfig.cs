using Kestrow.App.Config;

namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). Whether the puzzles unlock in a line.</summary>
public interface IKestrowPuzzleProgressionConfig
{
    [ConfigHeader("Puzzle")]
    bool PuzzleLinearProgression { get; }
}
