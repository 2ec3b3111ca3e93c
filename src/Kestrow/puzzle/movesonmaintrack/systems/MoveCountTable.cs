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
}
