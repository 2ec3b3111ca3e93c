using System.Globalization;

namespace Kestrow.Services.Texts;

/// <summary>
/// How a language writes a count and a place: which plural form a number takes, and its ordinal ("1st", "1.",
/// "1.º"). The rules of the languages the game ships (English, German, Spanish); every other language reads the
/// English texts, so it follows the English rules too.
/// </summary>
public static class NumberWords
{
    /// <summary>Whether <paramref name="count"/> takes the singular ("one") form in <paramref name="language"/>: 1 alone, in each shipped language.</summary>
    public static bool IsOne(string language, long count) => count == 1;

    /// <summary><paramref name="place"/> written as an ordinal of <paramref name="language"/>: "1st", "22nd" and "13th"; "1." in German; "1.º" in Spanish.</summary>
    public static string Ordinal(string language, long place)
    {
        var number = place.ToString(CultureInfo.InvariantCulture);
        return language switch
        {
            "German" => number + ".",
            "Spanish" => number + ".º",
            _ => number + EnglishSuffix(Math.Abs(place)),
        };
    }

    private static string EnglishSuffix(long place) => (place % 100) switch
    {
        11 or 12 or 13 => "th",
        _ => (place % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" },
    };

    /// <summary>
    /// A parameter's value read as a whole number: digits with group separators ("1,250") and a sign; none for any
    /// other text (a time, a name), which then takes the plural form and stands as it is for an ordinal.
    /// </summary>
    public static long? Count(string value)
    {
        var digits = value.Trim().Replace(",", "", StringComparison.Ordinal).Replace("\u00A0", "", StringComparison.Ordinal);
        return long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count) ? count : null;
    }
}
