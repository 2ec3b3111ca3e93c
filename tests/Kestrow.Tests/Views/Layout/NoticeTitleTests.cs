/*
 * Boots a whole game for each language, opens the restore notice once, then resizes the window
 * under the open popup and compares two screen rectangles at each size. The title's rectangle
 * comes from Ink, which measures the drawn lines, so a title box that merely reaches under the
 * button passes. Collisions are gathered over all sizes and asserted together, so one failure
 * lists every size that collides.
 */
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Views.Popups;
using Platform.UI;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// A notice's title keeps clear of its close button in every shipped language at every window size: the restore
/// purchases' title ran under the X in German and Spanish at 360×640.
/// </summary>
public sealed class NoticeTitleTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void The_restore_notices_title_stands_clear_of_its_close_button(string language)
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        Desktop.WindowShots.CloseModals(game.App);
        // The language is set before the notice opens, since the title is later compared with the
        // text table of the chosen language.
        LanguageChoice.Choose(game.Contexts, language);
        game.RunFrames(2);
        PurchaseRestore.Run(game.Contexts);
        game.RunUntil(() => game.Popup<GenericPopupView>() is { _titleText.Text.Length: > 0 }, 300, "the restore notice");
        var popup = game.Popup<GenericPopupView>()!;
        var title = popup._titleText!.Label;
        var close = popup.SceneObject.GetComponent<global::Kestrow.Views.Ui.UiPopup>()!.BackButton!.SceneObject.RectTransform();
        // Proves the popup found is the restore notice in the current language, not another
        // generic popup.
        Assert.Equal(game.Contexts.app.Texts().SettingsRestorePurchasesButton, title.Text);

        var problems = new List<string>();
        foreach (var (width, height) in TemplateLayoutTests.WindowSizes)
        {
            game.App.Backend.ScreenWidth = width;
            game.App.Backend.ScreenHeight = height;
            game.RunFrames(30);
            var ink = Ink(title);
            var x = close.ScreenRect;
            // Strict comparisons let edges touch: ink ending at x 300 beside a button starting at
            // 300 passes.
            if (ink.X < x.XMax && x.X < ink.XMax && ink.Y < x.YMax && x.Y < ink.YMax)
                problems.Add($"{width}x{height}: \"{title.Text}\" drawn over {ink} meets the close button at {x}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Where <paramref name="label"/>'s lines are drawn, centred in its box as a title is.</summary>
    private static RectF Ink(Label label)
    {
        var rect = label.RectTransform;
        var box = rect.ScreenRect;
        var scale = MathF.Min(MathF.Abs(rect.ScreenScale.X), MathF.Abs(rect.ScreenScale.Y));
        var (lines, size) = label.Arrange(box.Size, TemplateLayoutTests.Fonts, scale);
        var width = lines.Max(line => TemplateLayoutTests.Fonts.MeasureWidth(label.Font, size, line));
        var height = TemplateLayoutTests.Fonts.LineHeight(label.Font, size) * lines.Count;
        // A 200 px line centred at x 180 spans 80 to 280, whatever the box's width.
        return new RectF(box.Center.X - width / 2, box.Center.Y - height / 2, width, height);
    }
}
