
namespace Kestrow.Services.Store;

/// <summary>
/// The versions of the forced update: dotted numbers of two to four non-negative parts, compared part by part from
/// the left, a missing part counting lower than 0 (1.5 is lower than 1.5.0).
/// </summary>
public static class AppVersion
{
    /// <summary>Reads a version; false for text that is not two to four dotted non-negative integers.</summary>
    public static bool TryParse(string? text, out Version version)
    {
        version = new Version();
        if (string.IsNullOrWhiteSpace(text) || text.Trim() != text) return false;
        if (text.Any(c => c is not (>= '0' and <= '9' or '.'))) return false;
        if (!Version.TryParse(text, out var parsed)) return false;
        version = parsed;
        return true;
    }

    /// <summary>Reads a version; a text that is not one is a format error naming it.</summary>
    public static Version Parse(string? text) =>
        TryParse(text, out var version) ? version : throw new FormatException($"\"{text}\" is not a version of two to four dotted numbers.");

    /// <summary>Whether <paramref name="installed"/> is lower than <paramref name="other"/>; either text not a version is a format error.</summary>
    public static bool IsLower(string? installed, string? other) => Parse(installed) < Parse(other);
}
