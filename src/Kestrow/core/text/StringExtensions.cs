using System.Globalization;
using System.Text;
using Platform.UI;

namespace Kestrow.Core.Text;

/// <summary>Rich-text colour markup and the snake-case form of analytics names.</summary>
public static class StringExtensions
{
    /// <summary><c>&lt;color=#RRGGBB&gt;s&lt;/color&gt;</c> with each channel scaled to 0-255 and rounded.</summary>
    public static string Colorize(this string s, Color color) =>
        "<color=#" + Hex(color.R) + Hex(color.G) + Hex(color.B) + ">" + s + "</color>";

    public static string Red(this string s) => s.Colorize(new Color(1, 0, 0));

    public static string Yellow(this string s) => s.Colorize(new Color(1, 0.92156863f, 0.015686275f));

    public static string Green(this string s) => s.Colorize(new Color(0, 1, 0));

    public static string Magenta(this string s) => s.Colorize(new Color(1, 0, 1));

    public static string Blue(this string s) => s.Colorize(new Color(0, 0, 1));

    public static string Cyan(this string s) => s.Colorize(new Color(0, 1, 1));

    public static string White(this string s) => s.Colorize(new Color(1, 1, 1));

    public static string Gray(this string s) => s.Colorize(new Color(0.5f, 0.5f, 0.5f));

    public static string Black(this string s) => s.Colorize(new Color(0, 0, 0));

    /// <summary>
    /// PurchaseFailed becomes purchase_failed: an underscore before every upper-case letter that does not follow
    /// white space (the start counts as white space), every letter in lower case.
    /// </summary>
    public static string CamelCaseToUnderscoreCase(this string s)
    {
        var result = new StringBuilder(s.Length + 4);
        var afterWhiteSpace = true;
        foreach (var c in s)
        {
            if (char.IsUpper(c) && !afterWhiteSpace) result.Append('_');
            result.Append(char.ToLowerInvariant(c));
            afterWhiteSpace = char.IsWhiteSpace(c);
        }
        return result.ToString();
    }

    private static string Hex(float channel) =>
        ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
