/*
 * Checks how the background and the banner strip follow the app context's safe area, game and ad
 * state, and that a switch under a disabled element ignores taps. The layout tests get their event
 * systems from the Events helper, change the context and call Execute, since the views react only
 * when those systems run. The switch test needs no event systems and taps through the UI world.
 */
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Views.Ui;

public class BackgroundAndBannerTests
{
    /// <summary>
    /// For insets 80 and 34 the shift is (80 - 34) / 2 = 23 and the growth is 80 + 34 + 1 = 115;
    /// for 0 and 35 they are -17 and 36.
    /// </summary>
    [Theory]
    [InlineData(80, 34, 23, 115)]
    [InlineData(0, 35, -17, 36)] // the half difference truncates toward zero
    public void A_background_reaches_under_both_insets_and_shifts_by_half_their_difference(int top, int bottom, float shift, float growth)
    {
        using var ui = new UiWorld();
        var events = Events(ui);
        var background = UiKit.Root("Background", ui.Root).AddComponent<UiBackground>();

        ui.Contexts.app.ReplaceSafeArea(top, bottom, 0, 0);
        events.Execute();

        var rect = background.SceneObject.RectTransform();
        Assert.Equal(new Vector2(0, shift), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0, growth), rect.SizeDelta);
    }

    [Fact]
    public void The_banner_strip_shows_only_while_a_game_runs_with_ads_on_and_keeps_the_banner_height()
    {
        using var ui = new UiWorld();
        var app = ui.Contexts.app;
        var events = Events(ui);
        var banner = UiKit.Root("Banner", ui.Root).AddComponent<UiBanner>();
        Assert.False(banner.SceneObject.ActiveSelf);
        Assert.False(banner.SceneObject.GetComponent<Image>()!.Enabled);

        app.isActiveGame = true;
        events.Execute();
        Assert.True(banner.SceneObject.ActiveSelf);
        // The game is still active here, so only the ads flag can hide the strip.
        app.areAdsDisabled = true;
        events.Execute();
        Assert.False(banner.SceneObject.ActiveSelf);
        app.areAdsDisabled = false;
        events.Execute();
        Assert.True(banner.SceneObject.ActiveSelf);
        app.isActiveGame = false;
        events.Execute();
        Assert.False(banner.SceneObject.ActiveSelf);

        // Zero insets leave the strip at its bare height of 150, in both the rect and the layout
        // element.
        app.ReplaceSafeArea(0, 0, 0, 0);
        events.Execute();
        Assert.Equal(150, banner.SceneObject.RectTransform().SizeDelta.Y);
        Assert.Equal(150, banner.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight);
    }

    private static AppEventSystems Events(UiWorld ui)
    {
        var events = new AppEventSystems(ui.Contexts);
        events.CommitChanges();
        return events;
    }

    [Fact]
    public void A_switch_not_enabled_in_the_hierarchy_ignores_the_pointer()
    {
        using var ui = new UiWorld();
        var panel = UiKit.Root("Panel", ui.Root);
        var element = panel.AddComponent<UiElement>();
        var toggle = UiKit.Switch(panel.Transform, "Sound", new Vector2(0.5f, 0.5f), Vector2.Zero);
        element.IsEnabled = false;
        Assert.Equal(ui.Theme.SwitchInnerDisabledOnColor, toggle.Inner!.Color);

        ui.Tap(toggle);

        // The switch starts toggled on, so an accepted tap would have made this false.
        Assert.True(toggle.IsToggled);
        Assert.Empty(ui.Sounds);
    }
}
