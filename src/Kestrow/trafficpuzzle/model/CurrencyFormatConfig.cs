using System.Globalization;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A localised format and the names of the placeholders to fill in it; a placeholder not named stays as it is.</summary>
public sealed record CurrencyFormatConfig(string LocaKey, string? TypeVariable = null, string? AmountVariable = null)
{
    public string Apply(string text, CurrencyType? type, int amount)
    {
        if (TypeVariable is not null) text = text.Replace("${" + TypeVariable + "}", type?.ToString() ?? "", StringComparison.Ordinal);
        if (AmountVariable is not null) text = text.Replace("${" + AmountVariable + "}", amount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return text;
    }
}
