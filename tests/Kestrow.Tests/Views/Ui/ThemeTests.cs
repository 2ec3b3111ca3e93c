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
}
