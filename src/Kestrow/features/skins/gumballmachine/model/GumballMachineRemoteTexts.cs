using System.Globalization;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>
/// Judges the gumball machine's remote prize lists before they replace the shipped ones (the configuration's
/// [RemoteCheck]). An entry the machine cannot read at all (an unknown prize, a missing part) is left to the machine,
/// which logs it and keeps the rest of the list; refused whole are lists the machine would read without a word and
/// then misuse: a negative weight, weights that are all zero, or a prize amount of zero or less.
/// </summary>
public static class GumballMachineRemoteTexts
{
    /// <summary>"id:secondary:weight" entries joined by commas.</summary>
    public static string? WeightsProblem(string text)
    {
        long total = 0;
        var weighted = 0;
        foreach (var entry in Entries(text))
        {
            var parts = entry.Split(':');
            if (parts.Length < 3 || !TryWhole(parts[2], out var weight)) continue;
            if (weight < 0) return $"the weight of \"{entry}\" is below 0";
            if (AmountProblem(parts[0], parts[1]) is { } problem) return problem;
            total += weight;
            weighted++;
        }
        return weighted > 0 && total == 0 ? "every weight is 0" : null;
    }

    /// <summary>"id:secondary" entries joined by commas, one per spin.</summary>
    public static string? PredeterminedProblem(string text)
    {
        foreach (var entry in Entries(text))
        {
            var parts = entry.Split(':');
            if (AmountProblem(parts[0], parts.Length > 1 ? parts[1] : "") is { } problem) return problem;
        }
        return null;
    }

    private static IEnumerable<string> Entries(string text) =>
        text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A counted prize (coins, a power-up) whose amount is a whole number of zero or less.</summary>
    private static string? AmountProblem(string id, string secondary)
    {
        var counted = id is GumballStringHelper.Coins or GumballStringHelper.MovePowerUp or GumballStringHelper.TimePowerUp or GumballStringHelper.UfoPowerUp;
        return counted && TryWhole(secondary, out var amount) && amount <= 0 ? $"the amount of \"{id}:{secondary}\" is not above 0" : null;
    }
}
