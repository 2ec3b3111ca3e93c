/*
 * Holds one remote setting as text and converts it afresh at each read of a typed view, so
 * unusable text surfaces when that view is read, not at construction. Numbers parse with the
 * invariant culture, so "1.5" reads alike under any system locale.
 */
using System.Globalization;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>A remote value: its text and typed views of it; a view that cannot convert the text raises.</summary>
public sealed class ConfigValue(string stringValue, ValueSource source)
{
    private static readonly string[] TrueTexts = ["1", "true", "t", "yes", "y", "on"];
    private static readonly string[] FalseTexts = ["0", "false", "f", "no", "n", "off", ""];

    public string StringValue { get; } = stringValue;

    public ValueSource Source { get; } = source;

    public bool BooleanValue
    {
        get
        {
            // Trimming and lowercasing let " Yes " match "yes"; blank text becomes "" and reads as
            // false, while "2" is in neither list and raises.
            var text = StringValue.Trim().ToLowerInvariant();
            if (TrueTexts.Contains(text))
                return true;
            if (FalseTexts.Contains(text))
                return false;
            throw new FormatException($"Remote value \"{StringValue}\" is not a boolean.");
        }
    }

    public long LongValue => long.Parse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public double DoubleValue => double.Parse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture);
}
