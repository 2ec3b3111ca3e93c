using Kestrow.Features.Skins.Puzzle.Model;

namespace Kestrow.Features.Skins.Puzzle;

/// <summary>The puzzle that got the last piece (its [Persisted]); the first puzzle while none is stored or the stored text is unreadable.</summary>
public sealed partial class LastClaimedPuzzleUserDataSystem
{
    public override void Initialize()
    {
        base.Initialize();
        if (!contexts.game.hasLastClaimedPuzzle) contexts.game.ReplaceLastClaimedPuzzle(new PuzzleIndexData(0, 0));
    }
}
