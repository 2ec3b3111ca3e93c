using Kestrow.Views.Templates;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The templates that move as they open (amounts counting in, cards dealing, rewards rising) held to
/// <see cref="MotionCheck"/> on every frame from the first until they settle, at the four window sizes: a slip that
/// shows only mid-motion fails here though the settled check passes. Each failure names the size and the moment.
/// </summary>
public sealed class MotionLayoutTests(HeadlessTemplateStage fixture) : IClassFixture<HeadlessTemplateStage>
{
    public static TheoryData<string> Moving => new(TemplateViewer.Names);

    /// <summary>
    /// Parts built to stand beyond their panel's edge, by the end of their path under the template: the no-ads strip
    /// below the level-complete card, and the daily rewards' calendar badge with its flare on the card's top edge.
    /// </summary>
    private static readonly string[] BuiltOutside = ["/Panel/NoAdsBanner/", "DailyRewardScreenView/Panel/BadgeIcon/", "DailyRewardScreenView/Panel/Flare/"];

    private static bool IsBuiltOutside(LayoutSlip slip) =>
        slip.Kind == SlipKind.OutsidePanel && BuiltOutside.Any(part => (slip.Path + "/").Contains(part, StringComparison.Ordinal));

    [Theory]
    [MemberData(nameof(Moving))]
    public void A_template_keeps_its_texts_apart_and_its_content_in_its_panel_on_every_frame_as_it_opens(string template)
    {
        var found = new List<string>();
        foreach (var (width, height) in TemplateLayoutTests.WindowSizes)
        {
            fixture.Stage.Run(app =>
            {
                app.Backend.ScreenWidth = width;
                app.Backend.ScreenHeight = height;
                app.RunFrames(2);
                return 0;
            });
            try
            {
                var (slips, _) = fixture.Stage.Show(template, (app, view) =>
                {
                    var seen = new List<string>();
                    for (var frame = 0; view is { IsDestroyed: false } && frame < fixture.Stage.Frames(TemplateStage.SettleSeconds); frame++)
                    {
                        app.RunFrames(1);
                        var at = (frame + 1) * fixture.Stage.FrameTime;
                        seen.AddRange(MotionCheck.Run(app.Host, view, TemplateLayoutTests.Fonts).Where(s => !IsBuiltOutside(s)).Select(s => $"'{template}' at {width}x{height}, {at:0.0} s: {s}"));
                    }
                    return seen;
                }, settleSeconds: 0);
                found.AddRange(slips);
            }
            finally
            {
                fixture.Stage.Run(app =>
                {
                    app.Backend.ScreenWidth = 540;
                    app.Backend.ScreenHeight = 960;
                    return 0;
                });
            }
        }
        // One line per slip and size: the frames it stays on add nothing.
        var distinct = found.GroupBy(f => System.Text.RegularExpressions.Regex.Replace(f, @", [0-9.]+ s: ", ": ").Split(" by ")[0]).Select(g => g.First()).ToList();
        Assert.True(distinct.Count == 0, string.Join("\n", distinct));
    }
}
