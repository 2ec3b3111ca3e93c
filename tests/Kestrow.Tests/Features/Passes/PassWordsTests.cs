/*
 * Checks the shipped localization files, pass configs and icons against each other, reading them
 * straight from the assets folder. The language theory takes its cases from the word table, loads
 * the texts of one language and searches them for words that must or must not appear. The two
 * other tests register the game's icons first, then match token names to icon ids and pass ids to
 * flying images. Matching is by substring without regard to case, so the word lists may hold
 * stems.
 */
using System.Text.Json;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Platform.Assets;
using Platform.UI;

namespace Kestrow.Tests.Features.Passes;

/// <summary>
/// A pass's theme names the pass, its token and its picture one way over every shipped table: the permit's looks
/// say their own pass and token and no other theme's, the token's picture is the thing its name says, and every
/// shipped pass's token flies with an image of its own.
/// </summary>
public sealed class PassWordsTests
{
    /// <summary>
    /// Both text tests load from here: base.txt holds the English texts, and another language has a
    /// file named after its key in the word table.
    /// </summary>
    private static readonly string Folder = Path.Combine(AppHarness.AssetsFolder(), "localization");

    /// <summary>The words by which a theme is told apart, per shipped language: the pass's name and its token's.</summary>
    private static readonly Dictionary<string, Dictionary<ParkingPermitTheme, string[]>> Words = new()
    {
        ["English"] = new() { [ParkingPermitTheme.Halloween] = ["parking permit", "permit key"], [ParkingPermitTheme.Xmas] = ["christmas", "gift"] },
        ["German"] = new() { [ParkingPermitTheme.Halloween] = ["parkschein", "parkschlüssel"], [ParkingPermitTheme.Xmas] = ["weihnacht", "geschenk"] },
        ["Spanish"] = new() { [ParkingPermitTheme.Halloween] = ["permiso", "llaves de permiso"], [ParkingPermitTheme.Xmas] = ["navidad", "regalo"] },
    };

    /// <summary>Words of seasons no permit look owns: a text of a look that says one names another pass.</summary>
    private static readonly Dictionary<string, string[]> Strays = new()
    {
        ["English"] = ["halloween", "pumpkin", "candy cane", "spooky", "easter", "summer"],
        ["German"] = ["halloween", "kürbis", "zuckerstange", "gruselig", "ostern", "sommer"],
        ["Spanish"] = ["halloween", "calabaza", "caramelo", "terrorífic", "pascua", "verano"],
    };

    /// <summary>
    /// The keys double as file names and as keys into both word tables. A language added to Words
    /// therefore needs a Strays entry and a text file too, or its case throws before it checks
    /// anything.
    /// </summary>
    public static TheoryData<string> Languages => new(Words.Keys);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_permit_look_names_its_pass_and_token_its_own_way_and_no_other_looks(string language)
    {
        // English is base.txt alone; German, for instance, passes German.txt as a second source
        // beside the base.
        var texts = new Localization(File.ReadAllText(Path.Combine(Folder, "base.txt")),
            language == "English" ? null : File.ReadAllText(Path.Combine(Folder, language + ".txt")), language);
        // Mismatches are gathered and asserted once at the end, so a single run reports the whole
        // list for a language instead of stopping at the first.
        var problems = new List<string>();
        foreach (var look in ParkingPermitLook.All)
        {
            // The order inside a word array matters: index 0 is the pass's name, index 1 its
            // token. A look whose theme is missing from the table throws here.
            var (name, token) = (Words[language][look.Theme][0], Words[language][look.Theme][1]);
            if (!texts[look.Title].Contains(name, StringComparison.OrdinalIgnoreCase)) problems.Add($"{look.Theme}: the title \"{texts[look.Title]}\" does not say \"{name}\"");
            foreach (var key in new[] { look.GetTokens, look.Tooltip, look.EarnMore, look.Token })
            {
                // The word only has to occur somewhere in the text: "permit key" is also found in
                // "Earn more permit keys!".
                if (!texts[key].Contains(token, StringComparison.OrdinalIgnoreCase)) problems.Add($"{look.Theme}: {key} \"{texts[key]}\" does not name the token \"{token}\"");
            }
            // For the English Halloween look this gives "christmas" and "gift" plus the strays.
            // "halloween" is itself a stray, so even the look with that theme may not say it: its
            // pass is called a parking permit.
            var foreign = Words[language].Where(w => w.Key != look.Theme).SelectMany(w => w.Value).Concat(Strays[language]);
            foreach (var key in look.Keys)
            {
                // Stems catch inflected forms, as "terrorífic" finds both "terrorífico" and
                // "terrorífica". One text can add several problems, one per foreign word found.
                problems.AddRange(foreign.Where(word => texts[key].Contains(word, StringComparison.OrdinalIgnoreCase))
                    .Select(word => $"{look.Theme}: {key} \"{texts[key]}\" says \"{word}\""));
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Ties picture to wording through the icon id: the id must be registered and must occur in the
    /// English token name. Only the base texts are loaded, since the ids are compared with English
    /// words.
    /// </summary>
    [Fact]
    public void Each_permit_looks_token_picture_is_what_its_english_name_says()
    {
        var texts = new Localization(File.ReadAllText(Path.Combine(Folder, "base.txt")), null);
        GameIcons.Register();
        Assert.All(ParkingPermitLook.All, look =>
        {
            Assert.True(IconRegistry.Exists(look.TokenIcon));
            Assert.Contains(look.TokenIcon, texts[look.Token], StringComparison.OrdinalIgnoreCase);
        });
        // Equal counts after Distinct mean that no two looks share a token icon.
        Assert.Equal(ParkingPermitLook.All.Count, ParkingPermitLook.All.Select(l => l.TokenIcon).Distinct().Count());
    }

    /// <summary>
    /// Finds the passes by scanning the configs, so a newly shipped pass is covered without a
    /// change here.
    /// </summary>
    [Fact]
    public void Every_shipped_pass_token_flies_with_an_image_of_its_own()
    {
        GameIcons.Register();
        var store = new AssetStore(AppHarness.AssetsFolder());
        // Only objects directly under a file's root object are looked at, and those without an
        // "EventId" are skipped. A file whose root is an array contributes nothing.
        var ids = Directory.EnumerateFiles(Path.Combine(AppHarness.AssetsFolder(), "config"), "*.json")
            .Select(file => JsonDocument.Parse(File.ReadAllText(file)).RootElement)
            .SelectMany(root => root.ValueKind == JsonValueKind.Object ? root.EnumerateObject() : Enumerable.Empty<JsonProperty>())
            .SelectMany(p => p.Value.ValueKind == JsonValueKind.Object && p.Value.TryGetProperty("EventId", out var id) ? [id.GetString()!] : Array.Empty<string>())
            .ToList();
        // Assert.All passes on an empty list, so this lower bound keeps the test from succeeding
        // when the scan finds too little.
        Assert.True(ids.Count >= 5, $"found only the passes {string.Join(", ", ids)}");
        Assert.All(ids, id =>
        {
            // The image name is the flying view's prefix followed by the token id derived from the
            // pass id. Contains is asked before Load, so a missing image ends in the message
            // below.
            var name = FlyingCurrencyView.ParticleImagePrefix + BattlePassService.GetBattlePassTokenID(id);
            Assert.True(store.Contains(name) && store.Load<Sprite>(name).Icon is { } icon && IconRegistry.Exists(icon), $"{name} is not shipped");
        });
    }
}
