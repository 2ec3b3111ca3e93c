using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Themes;
using Platform.Preferences;

namespace Kestrow.Tests.Views.Ui;

public class ThemeTests
{
    [Fact]
    public void The_shipped_theme_fills_every_slot()
    {
        using var ui = new UiWorld();
        var empty = typeof(IThemeConfig).GetProperties()
            .Where(p => p.Name is not (nameof(IThemeConfig.Music)))
            .Where(p => p.GetValue(ui.Theme) is null)
            .Select(p => p.Name)
            .ToList();

        Assert.Equal(63, typeof(IThemeConfig).GetProperties().Length);
        Assert.Empty(empty);
        Assert.True(ui.Theme.PopupAnimationDuration > 0);
        Assert.Equal(Platform.Tweens.Ease.OutBack, ui.Theme.PopupAnimationEase);
        Assert.Equal(UiLabelStyle.ButtonText, ui.Theme.Button.LabelStyle);
    }

    [Theory]
    [InlineData(null)]           // first launch
    [InlineData("Midnight")]     // a theme a later version no longer ships
    [InlineData("Default")]
    public void The_stored_theme_is_selected_else_the_default_one_which_is_stored_in_the_first_frame(string? stored)
    {
        var preferences = new InMemoryPreferences();
        if (stored is not null) preferences.SetString(ThemeUserDataSystem.Key, stored);
        using var app = AppHarness.Create(preferences: preferences);
        app.RunUntil(() => app.Contexts.config.hasThemeConfig, maxFrames: 300);
        app.RunFrames(1);

        Assert.Equal("Default", app.Contexts.config.themeConfig.value.Id);
        Assert.Equal("Default", preferences.GetString(ThemeUserDataSystem.Key));
        Assert.NotNull(app.Contexts.app.GetEntityWithTheme("Default"));
    }

    /// <summary>A text colour a config or theme sets reads on its ground: kept when it does, its own hue darkened when it is too pale, the palette's ink when a light one stands on a light ground.</summary>
    [Theory]
    [InlineData("#2D3A5A", "#FFFFFF", true)]   // readable already: kept as it is
    [InlineData("#9AA6C2", "#DDE4F0", false)]  // a pass config's pale grey on its grey badge
    [InlineData("#FFC933", "#FFFFFF", false)]  // the pass's gold on the white card
    [InlineData("#BD3A3A", "#B0E4FB", false)]  // the palette's coral on a theme's sky band
    [InlineData("#FFFFFF", "#F28C28", false)]  // white on the permit's orange: no shade of white reads there
    public void A_set_text_colour_is_made_to_read_on_its_ground(string ink, string ground, bool kept)
    {
        var (given, under) = (Platform.UI.Color.FromHex(ink), Platform.UI.Color.FromHex(ground));
        var shown = UiPalette.ReadableOn(given, under);

        Assert.True(UiPalette.Contrast(shown, under) >= UiPalette.TextContrast, $"{ink} on {ground} shown at {UiPalette.Contrast(shown, under):0.0}:1");
        Assert.Equal(kept, shown == given);
    }

    [Fact]
    public void A_translucent_ground_is_read_over_the_white_card()
    {
        var band = Platform.UI.Color.FromHex("#B0E4FB").WithAlpha(0.5f);
        var shown = UiPalette.ReadableOn(UiPalette.Coral, band);

        Assert.True(UiPalette.Contrast(shown, Platform.UI.Color.Lerp(UiPalette.Card, band with { A = 1 }, 0.5f)) >= UiPalette.TextContrast);
    }
}
