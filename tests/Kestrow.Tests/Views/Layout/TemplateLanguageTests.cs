using Kestrow.Tests.Harness;
using Kestrow.Views.Templates;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// Every registered popup and screen template read in each shipped language at the smallest and a wide window, as
/// the words of that language fill it: each text stands at least the least readable height, none breaks inside a word
/// and none shows a placeholder of the tables. The whole layout check runs in English (<see cref="TemplateLayoutTests"/>);
/// the words of the other languages are longer, and these are the slips they bring.
/// </summary>
public sealed class TemplateLanguageTests(HeadlessTemplateStage fixture) : IClassFixture<HeadlessTemplateStage>
{
    public static readonly (int Width, int Height)[] WindowSizes = [(360, 640), (1280, 720)];

    private static readonly SlipKind[] Kinds = [SlipKind.TextTooSmall, SlipKind.WordSplit, SlipKind.RawPlaceholder];

    public static TheoryData<string> Templates => new(TemplateViewer.Names);

    /// <summary>
    /// Slips found and left, each with its reason; an entry matches a slip whose path holds its part, in its
    /// language. An entry that no longer shows fails the test, so the list stays true.
    /// </summary>
    private static readonly (string Language, string PathPart, string Reason)[] Known = [];

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_reads_in_every_shipped_language(string template)
    {
        var found = new List<string>();
        foreach (var language in ShippedTexts.Languages)
        {
            fixture.Stage.Run(app =>
            {
                app.Contexts.app.ReplaceLanguage(language);
                app.RunFrames(1);
                return 0;
            });
            try
            {
                var (slips, _) = fixture.Stage.Show(template, (app, view) => TemplateLayoutTests.CheckAtSizes(app, view, WindowSizes));
                found.AddRange(slips.Where(s => Kinds.Contains(s.Slip.Kind)).Select(s => $"'{template}' in {language} at {s.Size}: {s.Slip}"));
            }
            finally
            {
                fixture.Stage.Run(app =>
                {
                    app.Contexts.app.ReplaceLanguage("English");
                    app.RunFrames(1);
                    return 0;
                });
            }
        }
        var news = found.Where(f => !Known.Any(k => Matches(k, f))).Distinct().ToList();
        var stale = Known.Where(k => TemplateShowsQuestCards(template) && !found.Any(f => Matches(k, f)))
            .Select(k => $"'{template}': the known slip of {k.Language} at {k.PathPart} no longer shows; remove it").ToList();
        Assert.True(news.Count + stale.Count == 0, string.Join("\n", news.Concat(stale)));
    }

    private static bool Matches((string Language, string PathPart, string Reason) known, string slip) =>
        slip.Contains($" in {known.Language} at ", StringComparison.Ordinal) && slip.Contains(known.PathPart, StringComparison.Ordinal);

    /// <summary>The level-complete popups, which show the quest cards the known slips are of.</summary>
    private static bool TemplateShowsQuestCards(string template) => template is "Kestrow LevelCompleteSkinNoAdsBannerPopup"
        or "Kestrow LevelCompleteSkinScratchPopup" or "Kestrow NewLevelCompleteSkinPopup";
}
