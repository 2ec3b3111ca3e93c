/*
 * Fills a one-argument text with its value: ToText0 checks the kind, ToStaticText0 wraps the
 * result, and ToStaticString formats it, so "+{0}" with 5 gives "+5".
 */
using System.Globalization;

namespace Vexmoor.Utils.Localization;

public static class Text1Extensions
{
    public static IText0 ToText0(this IText1 text1, object value) =>
        text1 is IStaticText1 text ? text.ToStaticText0(value) : throw new ArgumentOutOfRangeException(nameof(text1), text1, null);

    public static IStaticText0 ToStaticText0(this IStaticText1 text1, object value) => new StaticText0(text1.ToStaticString(value));

    public static string ToStaticString(this IStaticText1 text1, object value) => string.Format(CultureInfo.CurrentCulture, text1.Value, value);
}
