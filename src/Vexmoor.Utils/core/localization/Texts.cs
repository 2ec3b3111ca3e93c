/*
 * Models texts with no argument or one, each either fixed or, for the former, known by a
 * localization key. The classes only carry strings. Text1Extensions turns a one-argument text into
 * a finished one: ToText0 narrows to a static pattern, ToStaticText0 wraps the outcome, and
 * ToStaticString does the formatting.
 */
using System.Globalization;

namespace Vexmoor.Utils.Localization;

/// <summary>A text without arguments: a fixed string or a localization key.</summary>
public interface IText0;

public interface IStaticText0 : IText0
{
    string Value { get; }
}

public interface ILocalizedText0 : IText0
{
    string LocalizationKey { get; }
}

/// <summary>A text that still needs one argument.</summary>
public interface IText1;

public interface IStaticText1 : IText1
{
    /// <summary>A composite-format pattern with the placeholder {0}.</summary>
    string Value { get; }
}

public sealed class LocalizedText0(string localizationKey) : ILocalizedText0
{
    public readonly string Key = localizationKey;

    public string LocalizationKey => Key;
}

public sealed class StaticText0(string text) : IStaticText0
{
    public static readonly IStaticText0 Empty = new StaticText0(string.Empty);

    public readonly string Text = text;

    public string Value => Text;
}

public sealed class StaticText1(string text) : IStaticText1
{
    public static readonly IStaticText1 JustTheElement = new StaticText1("{0}");
    /// <summary>
    /// Formats 3 as "x3".
    /// </summary>
    public static readonly IStaticText1 LowercaseCharacterXAndTheElement = new StaticText1("x{0}");
    public static readonly IStaticText1 CharacterPlusAndTheElement = new StaticText1("+{0}");

    public readonly string Text = text;

    public string Value => Text;
}

public static class Text1Extensions
{
    /// <summary>
    /// Only static patterns can be filled here; another implementation of IText1, or null, throws.
    /// </summary>
    public static IText0 ToText0(this IText1 text1, object value) =>
        text1 is IStaticText1 text ? text.ToStaticText0(value) : throw new ArgumentOutOfRangeException(nameof(text1), text1, null);

    public static IStaticText0 ToStaticText0(this IStaticText1 text1, object value) => new StaticText0(text1.ToStaticString(value));

    /// <summary>
    /// Uses the current culture at the time of the call, so the finished text keeps its separators
    /// if the culture changes later.
    /// </summary>
    public static string ToStaticString(this IStaticText1 text1, object value) => string.Format(CultureInfo.CurrentCulture, text1.Value, value);
}
