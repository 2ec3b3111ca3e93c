/*
 * Reports a puzzle unlock through two callbacks handed to the tracking service: one writes a debug
 * line, the other sends the analytics event with the same values. The unlock type is settled
 * before either callback is built.
 */
using Kestrow.Services.Analytics;

namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>The "puzzle_unlock" report of a claimed piece; a one-frame <c>PuzzlePieceUnlockTracking</c> names its source.</summary>
public static class PuzzleTrackingExtension
{
    public static void TrackPuzzleUnlock(this ITracking tracking, Contexts contexts, string packName, string puzzleName, int totalPieces, int currentPieces, string unlockType, int totalLevels)
    {
        // The tracking component wins over the caller's argument, which serves only as the
        // fallback. Both lambdas below capture this parameter, so the assignment has to come
        // before them for the log and the event to agree.
        if (contexts.game.hasPuzzlePieceUnlockTracking) unlockType = contexts.game.puzzlePieceUnlockTracking.UnlockMethod;
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0}({1} {2} {3} {4} {5} {6})", nameof(TrackPuzzleUnlock), packName, puzzleName, totalPieces, currentPieces, unlockType, totalLevels)),
            t => t.LogFirebaseEvent(1, "puzzle_unlock", [
                new Services.FirebaseSdk.Parameter("type", packName),
                new Services.FirebaseSdk.Parameter("name", puzzleName),
                new Services.FirebaseSdk.Parameter("puzzle_pieces", totalPieces),
                new Services.FirebaseSdk.Parameter("puzzle_collected", currentPieces),
                new Services.FirebaseSdk.Parameter("unlock_type", unlockType),
                new Services.FirebaseSdk.Parameter("total_levels", totalLevels)]));
    }
}
