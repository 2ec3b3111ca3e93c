using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrow.Puzzle.Svg.Model;

/// <summary>One path command: its letter and its numbers.</summary>
public sealed record SvgCommand(char Command, float[] Arguments)
{
    private static readonly Regex Separators = new(@"[\s,]+|(?=-)", RegexOptions.Compiled);

    /// <summary>The first character is the command; the rest splits at white space, commas and before each minus sign.</summary>
    public static SvgCommand Parse(string text)
    {
        var numbers = Separators.Split(text[1..]).Where(p => p.Length > 0).Select(ParseFloat).ToArray();
        return new SvgCommand(text[0], numbers);
    }

    internal static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"\"{text}\" is not a number");
}
