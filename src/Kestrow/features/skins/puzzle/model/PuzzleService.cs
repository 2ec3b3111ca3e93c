using Kestrow.App.Randomness;
using Platform.Logging;

namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>
/// Picks the next puzzle piece: by the linear order or the unlock sequence first, else a random missing piece of an
/// incomplete puzzle. It claims nothing: the caller stores the result in <c>PuzzlePieceReward</c> and opens the puzzle
/// popup, which adds the piece.
/// </summary>
public static class PuzzleService
{
    public const int PiecesPerPuzzle = 9;

    private static readonly Logger Logger = Log.For(nameof(PuzzleService));

    /// <summary>The sequence reward, else the random one; none when every puzzle is complete.</summary>
    public static PuzzleReward? Next(Contexts contexts)
    {
        var reward = TryGetRewardFromSequence(contexts, out var fromSequence) ? fromSequence : GetRandomReward(contexts);
        return reward.IsAvailable ? reward : null;
    }

    public static bool TryGetRewardFromSequence(Contexts contexts, out PuzzleReward reward)
    {
        var puzzles = contexts.game.GetGroup(GameMatcher.PuzzleData).GetEntities();
        if (contexts.config.hasKestrowConfig && contexts.config.kestrow.PuzzleLinearProgression)
        {
            var first = puzzles.Where(p => p.hasPuzzleIndex).OrderBy(p => p.puzzleIndex.PackIndex * 10 + p.puzzleIndex.PuzzleIndex).FirstOrDefault(p => !p.isPuzzleCompleted);
            if (first is not null)
            {
                reward = new PuzzleReward(Address(first), PiecePick(first));
                return true;
            }
        }
        reward = PuzzleReward.None;
        if (!contexts.game.hasPuzzleUnlockSequence || contexts.game.puzzleUnlockSequence.Value is not { Count: > 0 } sequence) return false;
        // A head that names no puzzle is skipped (logged) rather than stalling the sequence.
        var head = puzzles.FirstOrDefault(p => p.puzzleData.Value.Name == sequence[0]);
        if (head is null)
        {
            Logger.Warn($"The puzzle sequence names '{Platform.Logging.LogText.Escaped(sequence[0], 40)}', which is no puzzle; the next entry decides.");
            var rest = sequence.Skip(1).ToList();
            head = rest.Select(name => puzzles.FirstOrDefault(p => p.puzzleData.Value.Name == name)).FirstOrDefault(p => p is not null);
            if (head is null) return false;
        }
        var piece = PiecePick(head);
        if (piece == -1) return false;
        reward = new PuzzleReward(Address(head), piece);
        return true;
    }

    public static PuzzleReward GetRandomReward(Contexts contexts)
    {
        var puzzles = contexts.game.GetGroup(GameMatcher.PuzzleData).GetEntities().Where(p => p.hasPuzzleIndex).ToList();
        var last = contexts.game.hasLastClaimedPuzzle ? contexts.game.lastClaimedPuzzle.Value : new PuzzleIndexData(0, 0);
        var random = RandomService.View;
        var found = puzzles.Select(p => (p, Key: random.Float())).OrderBy(x => x.Key).Select(x => x.p)
            .FirstOrDefault(p => !p.isPuzzleCompleted && p.puzzleIndex.PackIndex != last.PackIndex && p.puzzleIndex.PuzzleIndex != last.PuzzleIndex)
            ?? puzzles.FirstOrDefault(p => !p.isPuzzleCompleted);
        if (found is null) return PuzzleReward.None;
        var piece = PiecePick(found);
        return piece == -1 ? PuzzleReward.None : new PuzzleReward(Address(found), piece);
    }

    /// <summary>
    /// A uniformly random integer in [0, n) that is not in <paramref name="taken"/> (sorted in place), or −1 when
    /// none is left. <paramref name="draw"/> stands in for the shared random source in tests.
    /// </summary>
    public static int RandomExceptList(int n, int[] taken, Func<int, int>? draw = null)
    {
        var free = n - taken.Length;
        if (free < 1) return -1;
        Array.Sort(taken);
        var a = draw is null ? RandomService.Game.Int(free) : draw(free);
        var i = 0;
        while (i < taken.Length && a + i >= taken[i]) i++;
        return a + i;
    }

    public static int PiecePick(GameEntity puzzle) =>
        RandomExceptList(puzzle.puzzleData.Value.PieceReferences.Length is > 0 and var count ? count : PiecesPerPuzzle,
            puzzle.hasPuzzleState ? puzzle.puzzleState.Value.Distinct().ToArray() : []);

    public static PuzzleIndexData Address(GameEntity puzzle) => new(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex);

    public static int GetKey(int packIndex, int puzzleIndex) => puzzleIndex + packIndex * 65536;
}
