using Kestrow.Services.Texts;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;

namespace Kestrow.Tests.Views.Ui;

/// <summary>The text table format, the lookup language table → base table → key, placeholders and parameters.</summary>
public class LocalizationTableTests
{
    private const string Base = """
        # base texts
        Settings.Title = Settings
        Greeting = Hello ${Name}!
        Name = Kestrow
        Nested = ${Greeting}
        Unknown = Hi ${Nobody}
        Both = base text
        BaseOnly = only in base
        """;

    public static TheoryData<string, string?, string> Lookups => new()
    {
        { "Settings.Title", null, "Settings" },
        { "Both", "Both = language text", "language text" },
        // An empty language text wins over the base text.
        { "Both", "Both =", "" },
        // A key in neither table stands for itself.
        { "Missing.Key", null, "Missing.Key" },
        { "Missing.Key", "Both = x", "Missing.Key" },
        // A placeholder naming a key of the same table takes that key's text as stored, not expanded again.
        { "Greeting", null, "Hello Kestrow!" },
        { "Nested", null, "Hello ${Name}!" },
        { "Unknown", null, "Hi ${Nobody}" },
        // A language text does not draw on the base table.
        { "Text", "Text = Hallo ${BaseOnly}", "Hallo ${BaseOnly}" },
        { "Text", "Text = Hallo ${Mine}\nMine = du", "Hallo du" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Keys_resolve_from_the_language_table_then_the_base_table_then_to_themselves(string key, string? language, string expected)
    {
        Assert.Equal(expected, new Localization(Base, language)[key]);
    }

    public static TheoryData<string, string, string> Entries => new()
    {
        // An indented comment inside a continued entry is dropped; the next line joins without its indentation.
        { "A = first part \\\n   # a comment\n      second part", "A", "first part second part" },
        { "A = one\\\ntwo\\\nthree", "A", "onetwothree" },
        // The key ends at the first "="; the text keeps the others and is trimmed at both ends.
        { "A.B   =  x = y  ", "A.B", "x = y" },
        // Escapes are read after trimming, so an escaped line feed at the end survives.
        { "A = one\\ntwo\\tthree\\n", "A", "one\ntwo\tthree\n" },
        // CR LF and a lone CR end lines as LF does; empty lines are skipped.
        { "X = 1\r\nA = two\r\rY = 3", "A", "two" },
        // A later entry of the same key replaces the earlier one.
        { "A = old\nA = new", "A", "new" },
        // Tabs are not stripped from the start of a line: the key keeps them.
        { "\tA = tab", "\tA", "tab" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Entries_are_read_as_the_format_says(string table, string key, string expected)
    {
        Assert.Equal(expected, new Localization(table, null)[key]);
    }

    [Fact]
    public void A_continuation_open_at_the_end_of_the_table_is_dropped_with_its_entry()
    {
        var texts = new Localization("A = kept\nB = lost \\", null);
        Assert.Equal("kept", texts["A"]);
        Assert.Equal("B", texts["B"]);
        Assert.Equal(["A"], texts.Keys);
    }

    [Theory]
    [InlineData("Good = yes\n    ", "Invalid property: ")]
    [InlineData("Good = yes\n   \t", "Invalid property: \t")]
    [InlineData("Good = yes\nno equals here", "Invalid property: no equals here")]
    public void An_entry_without_equals_rejects_the_whole_table(string table, string message)
    {
        Assert.Equal(message, Assert.Throws<FormatException>(() => new Localization(table, null)).Message);
        Assert.Equal(message, Assert.Throws<FormatException>(() => new Localization("Good = yes", table)).Message);
    }

    [Theory]
    [InlineData("Level ${level}", "Level 12")]
    [InlineData("${level} of ${level}", "12 of 12")]
    [InlineData("Level", "Level")]
    // A name is matched whole, placeholders that merely start alike stay, and a "${" before one is kept.
    [InlineData("${levels} ${level} ${lev} ${level", "${levels} 12 ${lev} ${level")]
    [InlineData("$${${level}}", "$${12}")]
    [InlineData("${}${level}", "${}12")]
    public void A_formatting_method_fills_every_placeholder_of_its_parameter(string text, string expected)
    {
        Assert.Equal(expected, new Localization("GameMenu.Level = " + text, null).GameMenuLevel("12"));
    }

    [Fact]
    public void Parameters_fill_in_their_order_so_an_argument_holding_a_later_placeholder_is_filled_too()
    {
        var texts = new Localization("Challenge.GroupVariant.BarLabel = ${first} / ${second}\nLabel = stored", null);

        Assert.Equal("1 / 2", texts.ChallengeGroupVariantBarLabel("1", "2"));
        Assert.Equal("[2] / 2", texts.ChallengeGroupVariantBarLabel("[${second}]", "2"));
        // What an argument puts in is not read again for its own placeholder.
        Assert.Equal("Level ${level}!", new Localization("GameMenu.Level = Level ${level}!", null).GameMenuLevel("${level}"));
        // The table's own placeholders are filled before the arguments.
        Assert.Equal("${Label}", new Localization("Challenge.GroupVariant.BarLabel = ${first}\nLabel = stored", null).ChallengeGroupVariantBarLabel("${Label}", ""));
        Assert.Equal("stored", new Localization("Challenge.GroupVariant.BarLabel = ${Label}\nLabel = stored", null).ChallengeGroupVariantBarLabel("x", "y"));
    }

    [Fact]
    public void Before_any_table_is_built_every_key_reads_as_itself()
    {
        Assert.Equal("Settings.Title", Localization.Empty.SettingsTitle);
        Assert.Equal("GameMenu.Level", Localization.Empty.GameMenuLevel("3"));
        Assert.Empty(Localization.Empty.Keys);
    }
}

/// <summary>Which languages ship a table: the asset store's text assets named after a language, then English in every case.</summary>
public sealed class ImplementedLanguagesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-languages-");

    public void Dispose()
    {
        Assets.Store = null!;
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(new[] { "German", "French" }, new[] { "French", "German", "English" })]
    [InlineData(new[] { "English", "Spanish" }, new[] { "English", "Spanish", "English" })]
    [InlineData(new[] { "Klingon", "keys" }, new[] { "English" })]
    [InlineData(new string[0], new[] { "English" })]
    public void Languages_with_a_table_come_in_the_order_of_the_language_list_followed_by_English(string[] tables, string[] expected)
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "base.txt"), "A = a");
        foreach (var table in tables) File.WriteAllText(Path.Combine(_folder.FullName, table + ".txt"), "A = b");
        Assets.Store = new AssetStore(_folder.FullName);

        Assert.Equal(expected, LanguageUtil.GetImplementedLanguages());
        Assert.Equal(43, LanguageUtil.GetAvailableLanguages().Length);
        Assert.Equal(["Afrikaans", "Arabic"], LanguageUtil.GetAvailableLanguages()[..2]);
        Assert.Equal("Unknown", LanguageUtil.GetAvailableLanguages()[^1]);
    }
}
