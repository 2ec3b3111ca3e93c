using Kestrow.Views.Templates;
using Platform.UI;

namespace Kestrow.Tests.Views.Layout;

/// <summary>One headless game that shows every template in turn, for the layout check.</summary>
public sealed class HeadlessTemplateStage : IDisposable
{
    // A tenth of a second a frame: the check reads each template settled, and the frames between do not matter.
    public TemplateStage Stage { get; } = new(inWindow: false, 540, 960, frameTime: 0.1);

    public void Dispose() => Stage.Dispose();
}

/// <summary>
/// The layout check over every registered popup and screen template at the four window sizes the game is played at:
/// no text overflows its rectangle, no button, tab or card is covered or outside the window, no label or pill is
/// empty, every icon slot shows an icon, and no two siblings overlap unless one is marked as meant to. Each template
/// is a case; its failure names the size, the element's path and what was measured. Slips already filed, which are
/// being mended, are on <see cref="KnownLayoutSlips"/>; an entry that no longer shows fails too, so the list stays true.
/// </summary>
public sealed class TemplateLayoutTests(HeadlessTemplateStage fixture) : IClassFixture<HeadlessTemplateStage>
{
    public static readonly (int Width, int Height)[] WindowSizes = [(360, 640), (540, 960), (1280, 720), (1920, 1080)];

    public static TheoryData<string> Templates => new(TemplateViewer.Names);

    /// <summary>The window's fonts, measured from their files.</summary>
    internal static readonly FontFileTextMeasurer Fonts = new(Path.Combine(Harness.AppHarness.AssetsFolder(), "fonts"));

    /// <summary>
    /// The layout check over <paramref name="view"/> at each of <paramref name="sizes"/>, the stage's window put back
    /// after; nothing for an effect that played and closed itself, which has nothing left to read once settled.
    /// </summary>
    internal static List<(string Size, LayoutSlip Slip)> CheckAtSizes(Harness.AppHarness app, Platform.Scene.SceneObject? view, (int Width, int Height)[] sizes)
    {
        var slips = new List<(string Size, LayoutSlip Slip)>();
        if (view is null) return slips;
        try
        {
            foreach (var (width, height) in sizes)
            {
                app.Backend.ScreenWidth = width;
                app.Backend.ScreenHeight = height;
                // A frame for the views that follow the window's size, one for the layout they leave.
                app.RunFrames(2);
                slips.AddRange(LayoutCheck.Run(app.Host, view, Fonts).Select(s => ($"{width}x{height}", s)));
            }
        }
        finally
        {
            app.Backend.ScreenWidth = 540;
            app.Backend.ScreenHeight = 960;
        }
        return slips;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_reads_cleanly_at_every_window_size(string template)
    {
        var (found, _) = fixture.Stage.Show(template, (app, view) => CheckAtSizes(app, view, WindowSizes));

        var known = KnownLayoutSlips.For(template);
        var news = found.Where(f => !known.Any(k => k.Matches(f.Slip))).Select(f => $"'{template}' at {f.Size}: {f.Slip}").Distinct().ToList();
        var stale = known.Where(k => !found.Any(f => k.Matches(f.Slip))).Select(k => $"'{template}': the known slip \"{k.Slip}\" no longer shows; remove it from {nameof(KnownLayoutSlips)}").ToList();
        Assert.True(news.Count + stale.Count == 0, string.Join("\n", news.Concat(stale)));
    }
}
