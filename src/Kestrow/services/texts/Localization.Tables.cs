using System.Text;
using System.Text.RegularExpressions;

namespace Kestrow.Services.Texts;

/// <summary>
/// The texts of one language over the base texts, parsed from two text tables of "key = text" lines; a key's
/// text comes from the language table, else the base table, else it is the key itself. Placeholders "${name}"
/// naming a key of the same table take that key's stored text. A parameter may also choose its words by its number
/// in the table's language: "${count|# move|# moves}" takes the first form for a count the language calls one and
/// the second otherwise ('#' stands for the number), and "${place|ordinal}" writes the number as an ordinal, so no
/// caller pieces a count's words together. Immutable once built. A key without a text is logged the first time it
/// is asked for.
/// </summary>
public sealed partial class Localization
{
    private static readonly Regex Placeholder = new(@"\$\{([^}\n]+)\}", RegexOptions.CultureInvariant);
    private static readonly Regex NumberPlaceholder = new(@"\$\{([A-Za-z_][A-Za-z0-9_]*)\|([^}\n]*)\}", RegexOptions.CultureInvariant);
    private const string OrdinalForm = "ordinal";
    private static readonly Platform.Logging.Logger MissingTextLogger = Platform.Logging.Log.For(typeof(Localization).FullName!);

    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte> _reportedKeys = new(StringComparer.Ordinal);
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> _expanded;

    private readonly Dictionary<string, string> _baseProperties;
    private readonly Dictionary<string, string> _properties;
    private readonly bool _reportsMissing = true;

    /// <summary>
    /// Parses both tables; a null language table is empty. A line without "=" fails with "Invalid property: " and the
    /// line. <paramref name="language"/> (an engine language name) picks the rules of counts and places; a language
    /// without a table follows the English ones, as its texts are the English ones.
    /// </summary>
    public Localization(string baseStrings, string? strings, string language = "English")
    {
        Language = strings is null ? "English" : language;
        _baseProperties = Parse(baseStrings);
        _properties = strings is null ? new Dictionary<string, string>(StringComparer.Ordinal) : Parse(strings);
        _expanded = new(1, CountReferring(_baseProperties) + CountReferring(_properties), StringComparer.Ordinal);
    }

    private Localization() : this("", null)
    {
        _reportsMissing = false;
    }

    /// <summary>
    /// Texts with no table: every key reads as itself, and none is reported missing. What callers read before the
    /// first localisation is built.
    /// </summary>
    public static Localization Empty { get; } = new();

    /// <summary>The language whose rules the counts and places of these texts follow.</summary>
    public string Language { get; }

    /// <summary>The resolved text of <paramref name="key"/>.</summary>
    public string this[string key] => Resolve(key);

    /// <summary>Whether either table holds a text for <paramref name="key"/> (asking for one that has none shows the key).</summary>
    public bool Has(string key) => _properties.ContainsKey(key) || _baseProperties.ContainsKey(key);

    /// <summary>The keys of the base table.</summary>
    public string[] Keys => _baseProperties.Keys.ToArray();

    private string Resolve(string key)
    {
        if (_properties.TryGetValue(key, out var text)) return Expand(key, text, _properties);
        if (_baseProperties.TryGetValue(key, out var baseText)) return Expand(key, baseText, _baseProperties);
        if (_reportsMissing && _reportedKeys.TryAdd(key, 0)) MissingTextLogger.Warn($"Missing text: no text for the key '{key}'; the key shows instead.");
        return key;
    }

    /// <summary>The text of <paramref name="key"/> with each "${name}" of the parameters replaced by its value.</summary>
    public string Format(string key, params (string Name, string Value)[] parameters)
    {
        var text = Resolve(key);
        if (text.Contains('|', StringComparison.Ordinal)) text = ChooseForms(text, parameters);
        foreach (var (name, value) in parameters) text = Fill(text, name, value);
        return text;
    }

    private string ChooseForms(string text, (string Name, string Value)[] parameters) => NumberPlaceholder.Replace(text, m => Choose(m, parameters));

    /// <summary>
    /// <paramref name="text"/> with each "${name}" replaced by <paramref name="value"/>, left to right and not within
    /// what was put in, as a replace of "${name}" does; the placeholder itself is never made.
    /// </summary>
    private static string Fill(string text, string name, string value)
    {
        var start = 0;
        int at;
        while ((at = FindPlaceholder(text, name, start)) >= 0)
        {
            text = string.Concat(text.AsSpan(0, at), value, text.AsSpan(at + name.Length + 3));
            start = at + value.Length;
        }
        return text;
    }

    private static int FindPlaceholder(string text, string name, int start)
    {
        for (var at = text.IndexOf("${", start, StringComparison.Ordinal); at >= 0; at = text.IndexOf("${", at + 1, StringComparison.Ordinal))
        {
            var end = at + 2 + name.Length;
            if (end < text.Length && text[end] == '}' && text.AsSpan(at + 2, name.Length).SequenceEqual(name)) return at;
        }
        return -1;
    }

    /// <summary>The words a "${name|...}" placeholder chooses by its parameter's number; itself when no parameter has the name.</summary>
    private string Choose(Match placeholder, (string Name, string Value)[] parameters)
    {
        var name = placeholder.Groups[1].Value;
        var at = Array.FindIndex(parameters, p => p.Name == name);
        if (at < 0) return placeholder.Value;
        var value = parameters[at].Value;
        var count = NumberWords.Count(value);
        var forms = placeholder.Groups[2].Value.Split('|');
        if (forms is [OrdinalForm]) return count is { } place ? NumberWords.Ordinal(Language, place) : value;
        // Anything but a number (a time, a name) reads as many.
        var form = forms.Length >= 2 && !(count is { } n && NumberWords.IsOne(Language, n)) ? forms[1] : forms[0];
        return form.Replace("#", value, StringComparison.Ordinal);
    }

    /// <summary>
    /// The text with its references expanded. The tables never change, so a text that has references is expanded once
    /// (labels ask for theirs at every level start), into room made for all of them when the tables were read.
    /// </summary>
    private string Expand(string key, string text, Dictionary<string, string> table)
    {
        if (!text.Contains("${", StringComparison.Ordinal)) return text;
        if (_expanded.TryGetValue(key, out var expanded)) return expanded;
        return _expanded[key] = ExpandReferences(text, table);
    }

    private static int CountReferring(Dictionary<string, string> table) => table.Values.Count(text => text.Contains("${", StringComparison.Ordinal));

    private static string ExpandReferences(string text, Dictionary<string, string> table) =>
        Placeholder.Replace(text, m => table.TryGetValue(m.Groups[1].Value, out var stored) ? stored : m.Value);

    private static Dictionary<string, string> Parse(string content)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = content.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        var entry = new StringBuilder();
        var continuing = false;
        foreach (var raw in lines)
        {
            if (raw.Length == 0) continue;
            var line = raw.TrimStart(' ');
            if (line.StartsWith('#')) continue;
            var continues = line.EndsWith('\\');
            entry.Append(continues ? line[..^1] : line);
            continuing = continues;
            if (continuing) continue;
            Add(table, entry.ToString());
            entry.Clear();
        }
        return table;
    }

    private static void Add(Dictionary<string, string> table, string entry)
    {
        var equals = entry.IndexOf('=');
        if (equals < 0) throw new FormatException("Invalid property: " + entry);
        var key = entry[..equals].TrimEnd();
        var text = entry[(equals + 1)..].Trim().Replace("\\n", "\n").Replace("\\t", "\t");
        table[key] = text;
    }
}
