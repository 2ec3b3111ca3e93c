/*
 * Reads keys.txt and the text tables from the assets folder with small parsers of its own and
 * holds the results against Localization: its key list, its parsed tables and, through reflection,
 * its accessors. KeyList gives the parameter names of a key, Read the raw texts of a table, and
 * Placeholders the names used in a text. The theories over Tables run once for each table file
 * found, so a newly added table is checked without a change here. An accessor's name is its key
 * without the dots, so Settings.Title is read through SettingsTitle.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Kestrow.Services.Texts;

namespace Kestrow.Tests.Views.Ui;

/// <summary>
/// The key list and the shipped text tables against each other: every key has an English text and a text in each
/// shipped language, no table names a key the list lacks, the placeholders of every text are its key's parameters
/// (or keys of its table), the fonts draw every character, and the generated accessors read the texts of their keys.
/// </summary>
public partial class LocalizationKeyTests
{
    private static readonly string Folder = Path.Combine(Harness.AppHarness.AssetsFolder(), "localization");

    /// <summary>The shipped text tables: every text asset of the folder but the key list.</summary>
    public static TheoryData<string> Tables => new(TableNames());

    private static string[] TableNames() => Directory.EnumerateFiles(Folder, "*.txt")
        .Select(path => Path.GetFileNameWithoutExtension(path)).Where(name => name != "keys").Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void Every_key_has_an_english_text_and_German_and_Spanish_ship_with_every_key()
    {
        // Guards the loop below, which would pass without checking anything if the key list came
        // out empty.
        Assert.True(Localization.AllKeys.Count > 800, $"only {Localization.AllKeys.Count} keys were generated");
        Assert.Contains("German", TableNames());
        Assert.Contains("Spanish", TableNames());
        foreach (var table in new[] { LanguageUtil.BaseTable, "German", "Spanish" })
        {
            var texts = Read(table);
            // A key whose text is empty or only white space counts as missing, just like a key
            // with no entry.
            var missing = Localization.AllKeys.Where(key => !texts.TryGetValue(key, out var text) || string.IsNullOrWhiteSpace(text)).ToList();
            Assert.True(missing.Count == 0, $"{table}.txt has no text for {missing.Count} keys: {string.Join(", ", missing.Take(20))}");
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_shipped_table_parses_and_names_only_keys_of_the_key_list(string table)
    {
        var content = File.ReadAllText(Path.Combine(Folder, table + ".txt"));
        // The table goes in as the base table whatever its language, so parsed.Keys holds its own
        // keys. An entry without an equals sign throws here and fails the test.
        var parsed = new Localization(content, null);
        var known = Localization.AllKeys.ToHashSet(StringComparer.Ordinal);

        var unknown = parsed.Keys.Where(key => !known.Contains(key)).ToList();

        Assert.True(unknown.Count == 0, $"{table}.txt names keys that keys.txt lacks: {string.Join(", ", unknown)}");
        // Read keeps one text per key, so equal counts mean that its simple parser and
        // Localization find the same number of entries. The other tests lean on Read.
        Assert.Equal(parsed.Keys.Length, Read(table).Count);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_placeholder_is_a_parameter_of_its_key_or_a_key_of_its_table_and_translations_keep_the_parameters(string table)
    {
        var texts = Read(table);
        var baseTexts = Read(LanguageUtil.BaseTable);
        var problems = new List<string>();
        foreach (var (key, text) in texts)
        {
            var parameters = Parameters(key);
            var names = Placeholders(text);
            // The key must be in the same table, not just in the base table, because a language
            // text does not draw on base texts when its placeholders are filled.
            problems.AddRange(names.Where(n => !parameters.Contains(n) && !texts.ContainsKey(n)).Select(n => $"{key}: ${{{n}}} is neither a parameter nor a key"));
            // Only placeholders that are parameters are compared, as sets, so order and repetition
            // may differ: "${a} of ${b}" agrees with "${b}: ${a}", while dropping ${b} is a
            // problem. Placeholders naming table keys may vary freely between languages.
            if (baseTexts.TryGetValue(key, out var english) && !Placeholders(english).Intersect(parameters).ToHashSet().SetEquals(names.Intersect(parameters)))
                problems.Add($"{key}: the parameters used differ from the English text's");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_fonts_draw_every_character_of_a_shipped_table(string table)
    {
        // Runes rather than chars, so a character made of two surrogates is looked up as one code
        // point. Read returns raw texts, so placeholder names and escapes are checked letter by
        // letter too.
        var missing = Read(table).Values.SelectMany(text => text.EnumerateRunes())
            .Where(rune => rune.Value is not ('\n' or '\t') && !Platform.Raylib.RaylibFonts.Draws(rune.Value))
            .Select(rune => $"U+{rune.Value:X4} {rune}").Distinct().ToList();

        Assert.True(missing.Count == 0, $"{table}.txt uses characters the fonts lack: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_shipped_languages_write_their_own_letters()
    {
        var german = new Localization(File.ReadAllText(Path.Combine(Folder, "base.txt")), File.ReadAllText(Path.Combine(Folder, "German.txt")));
        var spanish = new Localization(File.ReadAllText(Path.Combine(Folder, "base.txt")), File.ReadAllText(Path.Combine(Folder, "Spanish.txt")));
        // All texts are joined into one string, so a letter passes if it occurs anywhere. Letters
        // lost to a wrong encoding, or spelled out in plain ones, would fail.
        var germanText = string.Concat(Localization.AllKeys.Select(k => german[k]));
        var spanishText = string.Concat(Localization.AllKeys.Select(k => spanish[k]));

        foreach (var letter in "äöüÖÜß") Assert.Contains(letter, germanText);
        foreach (var letter in "ñáéíóú¿¡") Assert.Contains(letter, spanishText);
        Assert.Equal("Einstellungen", german.SettingsTitle);
        Assert.Equal("Ajustes", spanish.SettingsTitle);
        Assert.Equal("Nivel 4", spanish.GameMenuLevel("4"));
    }

    /// <summary>
    /// A null table reads the base texts alone. The rows for 1 and 0 pin both sides of the choice:
    /// 1 takes the singular and 0 the plural.
    /// </summary>
    [Theory]
    [InlineData(null, 1, "1 move left")]
    [InlineData(null, 0, "0 moves left")]
    [InlineData(null, 2, "2 moves left")]
    [InlineData("German", 1, "Noch 1 Zug")]
    [InlineData("German", 3, "Noch 3 Züge")]
    [InlineData("Spanish", 1, "Queda 1 movimiento")]
    [InlineData("Spanish", 5, "Quedan 5 movimientos")]
    public void A_moves_counter_says_one_move_in_the_singular(string? table, int moves, string expected)
    {
        Assert.Equal(expected, Shipped(table).MovesLeft(moves));
    }

    [Theory]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void The_menu_bar_names_challenges_and_tasks_apart(string table)
    {
        // One word for both made the challenges tab read as the daily tasks.
        var texts = Shipped(table);
        Assert.NotEqual(texts.QuestsScreenTitle, texts.MenuScreenMenuBarChallenges);
    }

    /// <summary>
    /// Lays a shipped language over the base table, so a key the language lacks reads as its base
    /// text; null leaves the base table alone.
    /// </summary>
    private static Localization Shipped(string? table) => new(File.ReadAllText(Path.Combine(Folder, "base.txt")),
        table is null ? null : File.ReadAllText(Path.Combine(Folder, table + ".txt")));

    public static TheoryData<string> Languages => new(Harness.ShippedTexts.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_read_through_its_accessor_with_sample_arguments_leaves_no_placeholder(string language)
    {
        // The accessor is the way the game reads a key: a property for a plain key, the formatter for one with
        // parameters. One and a dozen take the singular and the plural of every count.
        var texts = Harness.ShippedTexts.For(language);
        var left = new List<string>();
        foreach (var key in Localization.AllKeys)
        {
            var member = key.Replace(".", "");
            var parameters = Parameters(key);
            // A key without parameters gets a single pass, where "-" serves only the failure
            // message. Otherwise each sample fills all parameters of the key at once.
            foreach (var sample in parameters.Count == 0 ? ["-"] : new[] { "1", "12" })
            {
                // Arguments are passed as strings, so a formatter wanting another type throws, as
                // does a missing property or method; either way the test fails.
                var text = parameters.Count == 0
                    ? (string)typeof(Localization).GetProperty(member)!.GetValue(texts)!
                    : (string)typeof(Localization).GetMethod(member)!.Invoke(texts, parameters.Select(_ => (object)sample).ToArray())!;
                // "${" betrays an unfilled placeholder and "|#" a leftover plural choice, as in
                // "${count|# move|# moves}".
                if (text.Contains("${", StringComparison.Ordinal) || text.Contains("|#", StringComparison.Ordinal)) left.Add($"{key} ({sample}): {text}");
            }
        }
        Assert.True(left.Count == 0, $"texts with a placeholder left in {language}:\n" + string.Join("\n", left.Distinct()));
    }

    [Fact]
    public void Each_plain_key_has_a_constant_holding_it_and_a_property_reading_its_text_and_each_key_with_parameters_a_method()
    {
        // A table whose text for each key is the key backwards, so a property that reads another key shows.
        var texts = new Localization(string.Join("\n", Localization.AllKeys.Select(k => $"{k} = {Reverse(k)}")), null);
        foreach (var key in Localization.AllKeys)
        {
            var member = key.Replace(".", "");
            var parameters = Parameters(key);
            if (parameters.Count == 0)
            {
                // GetRawConstantValue works only on a compile-time constant. A missing field gives
                // null, which differs from the key and fails.
                Assert.Equal(key, typeof(Localization).GetField("Key" + member, BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue());
                // This line ties the property to the indexer and the next ties the indexer to the
                // table, so both must read this very key: Settings.Title has to give
                // "eltiT.sgnitteS".
                Assert.Equal(texts[key], typeof(Localization).GetProperty(member)!.GetValue(texts));
                Assert.Equal(Reverse(key), texts[key]);
                continue;
            }
            var method = typeof(Localization).GetMethod(member)!;
            // Names are compared in order as well, so swapped parameters in the generated method
            // fail even though both are strings.
            Assert.Equal(parameters, method.GetParameters().Select(p => p.Name!.TrimStart('@')));
            Assert.Null(typeof(Localization).GetField("Key" + member));
            // The reversed key holds no placeholder, so the arguments change nothing and the
            // result shows only which key the method reads.
            Assert.Equal(Reverse(key), method.Invoke(texts, parameters.Select(p => (object)p).ToArray()));
        }
    }

    [Fact]
    public void Every_key_a_shipped_configuration_gives_a_localized_field_is_a_key_of_the_list()
    {
        // Fields are gathered from each type's own declarations and reduced to bare names. A JSON
        // property is later matched by name alone, whichever type it is read into.
        var fields = typeof(Localization).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => f.GetCustomAttribute<LocalizedAttribute>() is not null)
            .Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        // Without a marked field KeysOf would find nothing to check, so a known name proves that
        // the scan works.
        Assert.Contains("_locaKey", fields);
        var known = Localization.AllKeys.ToHashSet(StringComparer.Ordinal);
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Harness.AppHarness.AssetsFolder(), "config"), "*.json", SearchOption.AllDirectories))
        {
            using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            // KeysOf is lazy and reads the document as it goes. AddRange drains it here, before
            // the using disposes the document at the end of this pass.
            found.AddRange(KeysOf(document.RootElement, fields).Select(key => $"{Path.GetFileName(file)}: {key}"));
        }
        Assert.NotEmpty(found);
        // Cuts off the file name put in front for the message: "x.json: Settings.Title" is looked
        // up as "Settings.Title", the 2 skipping the colon and the space.
        var unknown = found.Where(f => !known.Contains(f[(f.IndexOf(": ", StringComparison.Ordinal) + 2)..])).ToList();
        Assert.True(unknown.Count == 0, "keys the key list lacks:\n" + string.Join("\n", unknown));
    }

    /// <summary>The non-empty string values under the names of <paramref name="fields"/>, anywhere in <paramref name="element"/>.</summary>
    private static IEnumerable<string> KeysOf(System.Text.Json.JsonElement element, HashSet<string> fields)
    {
        if (element.ValueKind == System.Text.Json.JsonValueKind.Array)
            return element.EnumerateArray().SelectMany(e => KeysOf(e, fields));
        if (element.ValueKind != System.Text.Json.JsonValueKind.Object) return [];
        // A non-empty string under a marked name is taken as a key. Any other value is searched
        // further, so nested objects and arrays are reached, while a plain string, number or null
        // ends the search with nothing.
        return element.EnumerateObject().SelectMany(p =>
            fields.Contains(p.Name) && p.Value.ValueKind == System.Text.Json.JsonValueKind.String && p.Value.GetString() is { Length: > 0 } key
                ? [key]
                : KeysOf(p.Value, fields));
    }

    private static string Reverse(string key) => new(key.Reverse().ToArray());

    /// <summary>The parameters of <paramref name="key"/> in the key list, in order.</summary>
    private static List<string> Parameters(string key) => KeyList.Value.TryGetValue(key, out var parameters) ? parameters : [];

    /// <summary>
    /// Parsed once, on first use, and shared by the tests. "Some.Key(a, b)" gives Some.Key with a
    /// and b, and a line without brackets gives an empty list. Blank lines and # comments are
    /// skipped; a key listed twice makes ToDictionary throw.
    /// </summary>
    private static readonly Lazy<Dictionary<string, List<string>>> KeyList = new(() =>
        File.ReadLines(Path.Combine(Folder, "keys.txt"))
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => KeyLine().Match(line))
            .ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToList()));

    /// <summary>
    /// Returns names without their plural forms, each once however often the text uses it.
    /// </summary>
    private static HashSet<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    /// <summary>The raw texts of a table, placeholders unexpanded (the shipped tables continue no line).</summary>
    private static Dictionary<string, string> Read(string table)
    {
        // A later entry of the same key replaces the earlier one, as Localization does.
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in File.ReadLines(Path.Combine(Folder, table + ".txt")))
        {
            // Only spaces are stripped, because the table format keeps a leading tab as part of
            // the key.
            var line = raw.TrimStart(' ');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // This reader works line by line and cannot join a continued entry, so one must fail
            // here rather than be read in halves.
            Assert.False(line.EndsWith('\\'), $"{table}.txt continues a line: {line}");
            // The first equals sign ends the key and later ones belong to the text: "A.B = x = y"
            // gives "x = y". A line without one makes the slice below throw.
            var equals = line.IndexOf('=');
            texts[line[..equals].TrimEnd()] = line[(equals + 1)..].Trim();
        }
        return texts;
    }

    /// <summary>
    /// Group 1 is the key, up to a bracket or white space; group 2 is the list between the
    /// brackets, empty when there is none.
    /// </summary>
    [GeneratedRegex(@"^([^(\s]+)(?:\((.*)\))?$")]
    private static partial Regex KeyLine();

    /// <summary>A placeholder's name: "${count|# move|# moves}" names count.</summary>
    [GeneratedRegex(@"\$\{([^}|\n]+)(?:\|[^}\n]*)?\}")]
    private static partial Regex Placeholder();
}
