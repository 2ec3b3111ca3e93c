#nullable disable
using Kestrow.Features.Skins.Puzzle.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Puzzle;

/// <summary>
/// 0-based index of a puzzle pack, on the pack entity; InitializePuzzlesSystem creates one per configured
/// pack.
/// </summary>
public sealed class PuzzlePackComponent : IComponent
{
    [PrimaryEntityIndex] public int Value;
}

/// <summary>The pack's configuration, on the pack entity.</summary>
public sealed class PuzzlePackDataComponent : IComponent
{
    public global::Quillbrook.Model.PuzzlePack Value;
}

/// <summary>Identifies a puzzle entity: its pack and its position in the pack, both 0-based.</summary>
public sealed class PuzzleIndexComponent : IComponent
{
    [EntityIndex] public int PackIndex;
    public int PuzzleIndex;
}

/// <summary>The puzzle's configuration, on each puzzle entity.</summary>
public sealed class PuzzleDataComponent : IComponent
{
    public global::Quillbrook.Model.PuzzleData Value;
}

/// <summary>Numbers of the pieces of this puzzle already collected; nine pieces complete a puzzle.</summary>
public sealed class PuzzleStateComponent : IComponent
{
    public int[] Value;
}

/// <summary>All nine pieces of this puzzle are collected; set by PuzzleStateUserDataSystem.</summary>
public sealed class PuzzleCompletedComponent : IComponent
{
}

/// <summary>
/// Completed-level count at which this puzzle's first piece arrived, -1 before that; on each puzzle entity.
/// </summary>
public sealed class PuzzlePackFirstClaimLevelComponent : IComponent
{
    public int Level;
}

/// <summary>The puzzle that received the latest piece, stored as {"PackIndex":p,"PuzzleIndex":q}; the first puzzle while none is stored.</summary>
[Unique, Persisted(PersistedIn.Preferences, typeof(PuzzleKeys), nameof(PuzzleKeys.LastClaimed), Kind = PersistedKind.Kept)]
public sealed class LastClaimedPuzzleComponent : IComponent
{
    public PuzzleIndexData Value;
}

/// <summary>The next puzzle piece to hand out: the puzzle and the piece number.</summary>
[Unique]
public sealed class PuzzlePieceRewardComponent : IComponent
{
    public PuzzleIndexData Value;
    public int Piece;
}

/// <summary>The current level awards the piece of PuzzlePieceReward; set by PuzzlePieceAvailableSystem.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class PuzzlePieceReadyComponent : IComponent
{
}

/// <summary>Names of the puzzles whose pieces come next, in order.</summary>
[Unique]
public sealed class PuzzleUnlockSequence : IComponent
{
    public List<string> Value;
}

/// <summary>Nothing in the game reads or writes it.</summary>
[Unique]
public sealed class PuzzleSkippedLevelCountComponent : IComponent
{
    public int Value;
}

/// <summary>
/// How the puzzle piece about to be unlocked was obtained, for analytics; its holder is destroyed at the
/// end of the frame.
/// </summary>
[Unique, Cleanup(CleanupMode.DestroyEntity, 30)]
public sealed class PuzzlePieceUnlockTrackingComponent : IComponent
{
    public string UnlockMethod;
}

/// <summary>The puzzle that a puzzle popup shows, on the popup's entity.</summary>
public sealed class SelectedPuzzleComponent : IComponent
{
    public PuzzleIndexData Value;
}
