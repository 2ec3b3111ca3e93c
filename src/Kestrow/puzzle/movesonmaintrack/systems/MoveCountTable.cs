using Platform.Logging;

namespace MovesOnMainTrack.Systems;

/// <summary>The per-level move budgets: the shipped table, or the remote one when the configuration asks for it.</summary>
public static class MoveCountTable
{
    private static readonly Logger Logger = Log.For(nameof(MoveCountTable));

    /// <summary>
    /// <paramref name="remote"/> split at ";" and ",", empty entries dropped. An entry that is not a whole number of
    /// zero or more makes the whole table unusable: it is logged and <paramref name="shipped"/> is used, since a
    /// half-read table would give levels the budgets of other levels.
    /// </summary>
    public static int[] Parse(string? remote, IReadOnlyList<int> shipped)
    {
        var entries = (remote ?? "").Split([';', ','], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var table = new int[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            if (int.TryParse(entries[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out table[i])) continue;
            Logger.Error($"The remote move counts \"Kestrow_MainMovesMoveCounts\" are malformed: entry {i + 1} (\"{entries[i]}\") is not a whole number; the shipped move counts are used.");
            return shipped.ToArray();
        }
        return table;
    }

    /// <summary>
    /// <paramref name="shipped"/> with entry k replaced by the k-th whole number of <paramref name="remote"/> (split at
    /// ";", empty entries dropped). An entry that is not a whole number, or one past the shipped list, is logged and
    /// leaves the shipped budgets as they are.
    /// </summary>
    public static List<int> Override(IReadOnlyList<int> shipped, string? remote)
    {
        var moves = shipped.ToList();
        var entries = (remote ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (var k = 0; k < entries.Length; k++)
        {
            if (k >= moves.Count)
            {
                Logger.Error($"The remote challenge moves \"Kestrow_ChallengesOnMainTrackMovesOverride\" hold {entries.Length} entries for {moves.Count} challenge levels; the entries past them are left out.");
                break;
            }
            if (int.TryParse(entries[k], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var value)) moves[k] = value;
            else Logger.Error($"The remote challenge moves \"Kestrow_ChallengesOnMainTrackMovesOverride\" are malformed: entry {k + 1} (\"{entries[k]}\") is not a whole number; the shipped budget is kept.");
        }
        return moves;
    }
}
