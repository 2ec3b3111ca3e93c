/*
 * Checks the number forms in localized texts at three levels. Shipped tables are formatted through
 * their generated text methods for singulars, plurals and ordinals; small tables written inline
 * probe the format rule with unusual values; and a scan of the English table looks for counts
 * placed before a counted word without a plural form. The scan reads the file directly, so it also
 * covers keys that no other test formats.
 */
using System.Text.RegularExpressions;
using Kestrow.Services.Texts;

namespace Kestrow.Tests.Views.Ui;

/// <summary>
/// Counts and places take their words from the table's own rule: "${n|# move|# moves}" and "${place|ordinal}", per
/// language; and no English text of the shipped table writes a count straight before a counted word.
/// </summary>
public partial class CountWordsTests
{
    private static readonly string Folder = Path.Combine(Harness.AppHarness.AssetsFolder(), "localization");

    private static Localization Shipped(string language) => Harness.ShippedTexts.For(language);

    [Theory]
    [InlineData("English", "1", "Complete 1 challenge to unlock all")]
    [InlineData("English", "0", "Complete 0 challenges to unlock all")]
    [InlineData("English", "3", "Complete 3 challenges to unlock all")]
    [InlineData("German", "1", "Schließe 1 Herausforderung ab, um alle freizuschalten")]
    [InlineData("German", "2", "Schließe 2 Herausforderungen ab, um alle freizuschalten")]
    [InlineData("Spanish", "1", "Supera 1 desafío para desbloquearlos todos")]
    [InlineData("Spanish", "4", "Supera 4 desafíos para desbloquearlos todos")]
    public void A_count_takes_its_languages_singular_for_one_and_plural_otherwise(string language, string count, string expected)
    {
        // The count is passed as text, and only "1" takes the singular: zero reads as many in
        // English, "0 challenges".
        Assert.Equal(expected, Shipped(language).ChallengeGroupVariantUnlockAll(count));
    }

    /// <summary>
    /// English endings follow the last digit, as in 21st, except for 11 to 13, which take "th"; 112
    /// shows that the exception also holds above one hundred. German writes the bare number, and
    /// Spanish adds its own mark.
    /// </summary>
    [Theory]
    [InlineData("English", 1, "You finished in 1st place!")]
    [InlineData("English", 2, "You finished in 2nd place!")]
    [InlineData("English", 3, "You finished in 3rd place!")]
    [InlineData("English", 4, "You finished in 4th place!")]
    [InlineData("English", 11, "You finished in 11th place!")]
    [InlineData("English", 12, "You finished in 12th place!")]
    [InlineData("English", 13, "You finished in 13th place!")]
    [InlineData("English", 21, "You finished in 21st place!")]
    [InlineData("English", 112, "You finished in 112th place!")]
    [InlineData("German", 1, "Du bist auf Platz 1 gelandet!")]
    [InlineData("Spanish", 2, "¡Has terminado en el puesto 2.º!")]
    public void A_place_is_written_as_its_languages_ordinal(string language, int place, string expected)
    {
        Assert.Equal(expected, Shipped(language).DailyRaceEndPopupGoodDesc(place.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Only the exact value "1" selects the singular, so "1,000", "-1" and "soon" take the plural
    /// with the value copied in as it is. A value that is no number passes through the ordinal form
    /// unchanged, and a form naming an unknown parameter stays in the output as written.
    /// </summary>
    [Theory]
    [InlineData("T = +${n|# move|# moves}", "1,000", "+1,000 moves")]
    [InlineData("T = +${n|# move|# moves}", "-1", "+-1 moves")]
    [InlineData("T = ${n|# move|# moves}", "soon", "soon moves")]
    [InlineData("T = ${n|ordinal}", "first", "first")]
    [InlineData("T = ${n} and ${n|# move|# moves}", "1", "1 and 1 move")]
    [InlineData("T = ${other|# move|# moves}", "1", "${other|# move|# moves}")]
    public void Numbers_in_other_shapes_read_as_many_and_a_form_naming_no_parameter_stays(string table, string value, string expected)
    {
        Assert.Equal(expected, new Localization(table, null).Format("T", ("n", value)));
    }

    [Fact]
    public void No_english_text_writes_a_count_straight_before_a_counted_word()
    {
        // The moves counter and the gumball tooltip pick between a singular and a plural key by the count.
        var picked = new HashSet<string> { "Challenge.Moves.MoveLeft", "Challenge.Moves.MovesLeft", "GumballMachine.GetMoreTicketsTooltipLevel", "GumballMachine.GetMoreTicketsTooltipLevelPlural" };
        // Comment lines and lines without an equals sign are skipped, and the rest split at the
        // first equals sign, so the text may contain more of them. A text such as "${n} coins" is
        // reported; "${n|# coin|# coins}" is not, because the pattern wants the closing brace
        // right after the name.
        var slips = File.ReadLines(Path.Combine(Folder, "base.txt"))
            .Where(line => !line.StartsWith('#') && line.Contains('='))
            .Select(line => (Key: line[..line.IndexOf('=')].Trim(), Text: line[(line.IndexOf('=') + 1)..].Trim()))
            .Where(e => !picked.Contains(e.Key) && BareCount().IsMatch(e.Text))
            .Select(e => $"{e.Key} = {e.Text}").ToList();

        // The message lists each offending key with its text, so one run shows all that need a
        // plural form.
        Assert.True(slips.Count == 0, "counts written without their plural forms (\"${n|# move|# moves}\"):\n" + string.Join("\n", slips));
    }

    /// <summary>A plain "${n}" before one of the words the game counts, with at most one word between ("3 more levels"); "a ${rarity} skin" counts nothing.</summary>
    [GeneratedRegex(@"(?<!\ban? )\$\{\w+\}\s*(?:\w+\s)?(coins?|moves?|challenges?|keys?|levels?|tickets?|tokens?|skins?|hours?|lives|days?|minutes?|seconds?|stars?|cars?|gifts?|pumpkins?|eggs?|permits?|pieces?|tasks?)\b")]
    private static partial Regex BareCount();
}
