/*
 * Builds localization tables from short texts and checks how a key resolves. A lookup tries the
 * language table, then the base table, and falls back to the key itself; placeholders, continued
 * lines and escapes are exercised through the same indexer. The last test loads the base table
 * from the assets folder instead.
 */
namespace Kestrow.Tests.Ui;

public class LocalizationTableTests
{
    /// <summary>
    /// In this raw literal the backslashes reach the parser as typed: the one ending a line
    /// continues it, and the two characters \n must come back as a real line break.
    /// </summary>
    private const string Base = """
        # base texts
        Settings.Title = Settings
        Greeting = Hello ${Name}!
        Name = Kestrow
        Both = base text
        Long = first part \
           second part
        Lines = one\ntwo
        """;

    [Theory]
    [InlineData("Settings.Title", null, "Settings")]
    [InlineData("Both", "Both = language text", "language text")]
    [InlineData("Both", "Both =", "")]                       // an empty language text wins over the base text
    [InlineData("Missing.Key", null, "Missing.Key")]         // a key in neither table is itself
    [InlineData("Greeting", null, "Hello Kestrow!")]         // placeholders naming a key of the same table
    [InlineData("Long", null, "first part second part")]     // a continued line joins without its indentation
    [InlineData("Lines", null, "one\ntwo")]
    public void Keys_resolve_from_the_language_table_then_the_base_table_then_to_themselves(string key, string? language, string expected)
    {
        Assert.Equal(expected, new Localization(Base, language)[key]);
    }

    [Fact]
    public void Parameters_fill_their_placeholders_and_a_line_without_equals_rejects_the_table()
    {
        var texts = new Localization("GameMenu.Level = Level ${level}", null);
        Assert.Equal("Level 7", texts.Format("GameMenu.Level", ("level", "7")));

        // The second line holds just blanks, yet it is rejected: the message shows the spaces
        // stripped and the tab kept, so a tab does not count as an empty line.
        var error = Assert.Throws<FormatException>(() => new Localization("Good = yes\n   \t", null));
        Assert.Equal("Invalid property: \t", error.Message);
    }

    [Fact]
    public void The_shipped_base_table_parses_and_has_the_level_popup_texts()
    {
        var texts = new Localization(File.ReadAllText(Path.Combine(Harness.AppHarness.AssetsFolder(), "localization", "base.txt")), null);
        // A missing key resolves to itself, so a text that differs from its key proves the entry
        // exists.
        foreach (var key in new[] { "LevelComplete.Title", "LevelFail.Title", "MainMenu.PlayButton", "Settings.Title", "Settings.SoundButton" })
            Assert.NotEqual(key, texts[key]);
    }
}
