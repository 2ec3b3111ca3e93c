using System.Globalization;

/// <summary>
/// Judges the gumball machine's remote prize lists before they replace the shipped ones (the configuration's
/// [RemoteCheck]): a list with an unknown prize, an amount that is no positive whole number, or weights that are
/// negative or all zero is refused whole, so the machine never draws from a pool it cannot pay out.
/// </summary>
public static class GumballMachineRemoteTexts
{
    private static readonly HashSet<string> KnownIds =
    [
        GumballStringHelper.Coins, GumballStringHelper.Puzzle, GumballStringHelper.TrailSkin, GumballStringHelper.Carskin,
        GumballStringHelper.MovePowerUp, GumballStringHelper.TimePowerUp, GumballStringHelper.UfoPowerUp, GumballStringHelper.Token,
        GumballStringHelper.CarPiece, GumballStringHelper.TrailPiece, GumballStringHelper.Random,
    ];

    /// <summary>"id:secondary:weight" entries joined by commas.</summary>
    public static string? WeightsProblem(string text)
    {
        long total = 0;
        var entries = 0;
        foreach (var entry in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length < 3) return $"\"{entry}\" is not id:secondary:weight";
            if (PrizeProblem(parts[0], parts[1]) is { } problem) return problem;
            if (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var weight)) return $"the weight of \"{entry}\" is no whole number of at least 0";
            total += weight;
            entries++;
        }
        return entries > 0 && total == 0 ? "every weight is 0" : null;
    }

    /// <summary>"id:secondary" entries joined by commas, one per spin.</summary>
    public static string? PredeterminedProblem(string text)
    {
        foreach (var entry in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (PrizeProblem(parts[0], parts.Length > 1 ? parts[1] : "") is { } problem) return problem;
        }
        return null;
    }

    private static string? PrizeProblem(string id, string secondary)
    {
        if (!KnownIds.Contains(id)) return $"\"{id}\" is no prize";
        var counted = id is GumballStringHelper.Coins or GumballStringHelper.MovePowerUp or GumballStringHelper.TimePowerUp or GumballStringHelper.UfoPowerUp;
        return counted && !(int.TryParse(secondary, NumberStyles.None, CultureInfo.InvariantCulture, out var amount) && amount > 0)
            ? $"the amount of \"{id}:{secondary}\" is no whole number above 0"
            : null;
    }
}
