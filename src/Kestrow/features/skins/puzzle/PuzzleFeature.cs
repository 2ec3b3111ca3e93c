using Kestrow.Features.Skins.Puzzle.Systems;
using Varnix;

namespace Kestrow.Features.Skins.Puzzle;

/// <summary>
/// The puzzle-piece collection: one entity per pack and puzzle, their stored progress, the unlock sequence, and
/// the level-end piece prepared at the start of each award level and its flight from the last car.
/// </summary>
public sealed class PuzzleFeature : Feature
{
    public PuzzleFeature(Contexts contexts)
    {
        Add(new InitializePuzzlesSystem(contexts));
        Add(new UpdateUnlockSequenceSystem(contexts));
        Add(new PuzzleStateUserDataSystem(contexts));
        Add(new PuzzleUnlockSequenceUserDataSystem(contexts));
        Add(new FirstClaimedPuzzlePieceUserDataSystem(contexts));
        Add(new LastClaimedPuzzleUserDataSystem(contexts));
        Add(new PuzzlePieceAvailableSystem(contexts));
        Add(new global::Kestrow.Features.Skins.Puzzle.Systems.PuzzleReceiveSystem(contexts));
    }
}
