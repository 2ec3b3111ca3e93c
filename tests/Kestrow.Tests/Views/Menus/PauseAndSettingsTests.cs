/*
 * Drives the pause popup, the main menu, the settings screen and the menu bar through a booted
 * app, mostly by taps, swipes and the back key. After each action a test runs frames so that
 * systems and animations catch up, then compares the contexts (pause, mute, active tab, level
 * counters) with the views on screen. Some tests change the contexts directly instead, to show
 * that open views follow changes made elsewhere.
 */
using Kestrow.App;
using Kestrow.Tests.Features.Minigames.CoinMultiplier;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views.Currency;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Preferences;
using Platform.UI;

namespace Kestrow.Tests.Views.Menus;

public class PauseAndSettingsTests
{
    [Fact]
    public void Pause_opens_the_pause_popup_and_resume_lifts_the_pause()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(10);

        app.Tap(app.Get<PauseButton>().Button!);
        app.RunSeconds(0.5f);

        Assert.True(app.Contexts.gameState.isPause);
        var popup = app.Get<CustomPauseMenuPopupView>();
        // The popup has to be registered as a top modal too, not just be visible.
        Assert.Contains(app.Contexts.game.GetGroup(GameMatcher.TopModal).GetEntities(), e => e.view.Value == popup);
        Assert.Equal(1f, popup.UiPopup.CanvasGroup.Alpha);

        app.Tap(popup.ResumeButton!);
        app.RunSeconds(0.5f);

        Assert.False(app.Contexts.gameState.isPause);
        Assert.Null(app.Find<CustomPauseMenuPopupView>());
    }

    [Fact]
    public void A_click_pressed_and_released_within_one_frame_opens_the_pause_popup()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(10);

        // Press and release fall into a single frame here, so input code that only compares the
        // button's state from frame to frame would miss the click.
        app.Click(app.Get<PauseButton>().Button!);
        app.RunSeconds(0.5f);

        Assert.True(app.Contexts.gameState.isPause);
        Assert.NotNull(app.Find<CustomPauseMenuPopupView>());
    }

    [Fact]
    public void Restart_counts_a_retry_and_restarts_the_level_but_not_once_the_level_has_ended()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(10);
        // Kept as a baseline, because booting has already started a level; a restart must add
        // exactly one.
        var starts = app.Contexts.game.totalLevels.Value;

        // C# evaluates the receiver before the arguments, so OpenPause has already opened the
        // popup when Get looks it up. The same order carries the other chained calls.
        OpenPause(app).Tap(app.Get<CustomPauseMenuPopupView>().RestartButton!);
        app.RunSeconds(0.5f);

        Assert.Equal(1, app.Contexts.game.currentLevelMetaData.Data.Retries);
        Assert.Equal(starts + 1, app.Contexts.game.totalLevels.Value);

        // With the level failed, the restart button must do nothing: the count of starts stays at
        // one above the baseline and the popup remains open.
        app.Contexts.game.isLevelFailed = true;
        var popup = OpenPause(app).Get<CustomPauseMenuPopupView>();
        app.Tap(popup.RestartButton!);
        app.RunSeconds(0.5f);

        Assert.Equal(starts + 1, app.Contexts.game.totalLevels.Value);
        Assert.NotNull(app.Find<CustomPauseMenuPopupView>());
    }

    [Fact]
    public void The_restart_button_beside_the_level_counts_a_retry_and_restarts_the_level()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(10);
        var starts = app.Contexts.game.totalLevels.Value;

        app.Tap(app.Get<UiButtonBase>("RestartButton"));
        app.RunSeconds(0.5f);

        Assert.Equal(1, app.Contexts.game.currentLevelMetaData.Data.Retries);
        Assert.Equal(starts + 1, app.Contexts.game.totalLevels.Value);
    }

    [Fact]
    public void Home_opens_the_main_menu_with_the_coin_balance_whose_play_button_lifts_the_pause_and_closes_it()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(10);
        app.Contexts.game.CollectCurrency(CurrencyService.GoldCurrencyId, 25);
        // Read from the wallet after collecting instead of assuming 25, so any coins the player
        // starts with are included.
        var balance = BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);

        OpenPause(app).Tap(app.Get<CustomPauseMenuPopupView>().HomeButton!);
        app.RunSeconds(1);
        var menu = app.Get<MainMenuViewNew>();
        // Going home does not resume the level; the pause holds until the play button is tapped.
        Assert.True(app.Contexts.gameState.isPause);
        Assert.Equal((int)MenuBarTab.Home, app.Contexts.game.menuBarActive.Tab);
        Assert.True(menu.NoAdsButton!.SceneObject.ActiveSelf);
        var coins = menu.SceneObject.GetComponentInChildren<CurrencyUiView>()!;
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), coins.MoneyText!.Text);

        app.Tap(menu.PlayButton!);
        app.RunSeconds(1);

        Assert.False(app.Contexts.gameState.isPause);
        Assert.Null(app.Find<MainMenuViewNew>());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_pause_lifted_elsewhere_closes_the_older_main_menu_but_not_the_menu_bar_one(bool newUi, bool closes)
    {
        using var app = AppHarness.Boot();
        app.RunFrames(10);
        var config = app.Contexts.config;
        // Wraps the current configuration and overrides this one property. It has to be in place
        // before the menu opens, since it decides which menu class is created.
        config.ReplaceKestrowConfig(OverriddenConfig<IKestrowConfig>.Wrap(config.kestrow,
            new Dictionary<string, object?> { [nameof(IKestrowConfig.NewUiEnabled)] = newUi }));
        app.Contexts.gameState.isPause = true;
        MainMenuViewNew.Open(app.Contexts);
        app.RunSeconds(1);
        // IsType wants the exact class, while Get also finds the older menu under the newer type,
        // so this proves which of the two opened.
        Assert.IsType(newUi ? typeof(MainMenuViewNew) : typeof(MainMenuView), app.Get<MainMenuViewNew>());

        app.Contexts.gameState.isPause = false;
        app.RunSeconds(1);

        Assert.Equal(closes, app.Find<MainMenuViewNew>() is null);
    }

    [Fact]
    public void Sound_and_vibration_settings_persist_across_a_restart_and_the_back_key_closes_the_screen()
    {
        // Both boots share this one object, which is all that carries over between them. The first
        // app is disposed at the end of its block, before the stored values are read.
        var preferences = new InMemoryPreferences();
        using (var app = AppHarness.Boot(preferences: preferences))
        {
            var settings = app.OpenSettings();
            Assert.True(settings.SoundSwitch!.IsToggled);

            app.Tap(settings.SoundButton!);
            app.Tap(settings.VibrationButton!);
            app.RunFrames(2);

            Assert.True(app.Contexts.audio.isMuted);
            Assert.False(settings.SoundSwitch.IsToggled);
            Assert.False(settings.VibrationSwitch!.IsToggled);

            app.PressBack();
            app.RunSeconds(1);
            Assert.Null(app.Find<SettingsScreenView>());
        }
        Assert.Equal(1, preferences.GetInt("Ostrane.Audio.Muted"));
        // The fallback of 1 differs from the expected 0, so a key that was never written fails the
        // check.
        Assert.Equal(0, preferences.GetInt("Ostrane.Vibration.Enabled", 1));

        using (var app = AppHarness.Boot(preferences: preferences))
        {
            var settings = app.OpenSettings();
            // Checks the context as well as the switches: the stored mute must take effect, not
            // only be displayed.
            Assert.True(app.Contexts.audio.isMuted);
            Assert.False(settings.SoundSwitch!.IsToggled);
            Assert.False(settings.VibrationSwitch!.IsToggled);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the back key resumes as the button does: closing alone left the level paused with no popup
    public void Resume_after_75_seconds_reports_the_pause_s_length_and_lifts_the_pause(bool backKey)
    {
        using var app = AppHarness.Boot();
        app.RunFrames(10);
        var popup = OpenPause(app).Get<CustomPauseMenuPopupView>();
        // OpenPause has already run 0.5 seconds, so 74.5 more make the 75 expected in the report.
        app.RunSeconds(74.5f);

        if (backKey) app.PressBack();
        else app.Tap(popup.ResumeButton!);
        app.RunSeconds(0.5f);

        // Exactly one record may match, so a resume reported twice fails. Filtering by sink keeps
        // the same event sent elsewhere from counting.
        var resume = Assert.Single(AnalyticsLog.Shared.Records, r => r is { Name: "pause_action", Sink: "firebase" });
        Assert.Equal("resume_level", resume.Get("action"));
        Assert.Equal(75L, Convert.ToInt64(resume.Get("pause_duration")));
        Assert.Equal("Normal", resume.Get("progression"));
        Assert.False(app.Contexts.gameState.isPause);
        Assert.Null(app.Find<CustomPauseMenuPopupView>());
    }

    [Fact]
    public void Muting_elsewhere_moves_the_open_settings_switch_and_the_privacy_row_shows_only_under_gdpr_or_ccpa()
    {
        using var app = AppHarness.Boot();
        var settings = app.OpenSettings();
        // Taken from the app's own flags, so the check holds whichever privacy rules apply to the
        // booted player.
        var privacyShown = app.Contexts.app.isUserAffectedByGdpr || app.Contexts.app.isUserAffectedByCcpa;
        Assert.Equal(privacyShown, settings.GdprButton!.SceneObject.ActiveSelf);

        app.Contexts.audio.isMuted = true;
        // Two frames are enough for the switch to report the new state, but not for the knob to
        // arrive; the full second below lets the animation end.
        app.RunFrames(2);
        Assert.False(settings.SoundSwitch!.IsToggled);
        var knob = settings.SoundSwitch.Knob!.SceneObject.RectTransform();
        Assert.NotEqual(settings.SoundSwitch.ToggleOffPosition, knob.AnchoredPosition); // moving there, animated
        app.RunSeconds(1);
        Assert.Equal(settings.SoundSwitch.ToggleOffPosition, knob.AnchoredPosition);
    }

    /// <summary>
    /// Hands back the app it was given, so a call can be chained onto the open popup. The half
    /// second covers the popup's opening.
    /// </summary>
    private static AppHarness OpenPause(AppHarness app)
    {
        app.Tap(app.Get<PauseButton>().Button!);
        app.RunSeconds(0.5f);
        return app;
    }
}

/// <summary>
/// Swiping the settings screen away, where the distance decides: a long swipe closes it and resumes
/// the main menu beneath, a short one leaves it in place and the menu suspended.
/// </summary>
public class SwipeBackTests
{
    [Theory]
    [InlineData(700f, true)]   // past half the reference width, still moving right
    [InlineData(300f, false)]  // a short swipe snaps back
    public void A_swipe_right_on_the_settings_screen_closes_it_and_uncovers_the_main_menu(float distance, bool closes)
    {
        using var app = AppHarness.Boot();
        var settings = app.OpenSettings();

        // On the empty strip between the back arrow and the first row, which rows added below do not move.
        var y = AboveTheRows(app, settings);
        // Starts at x 100 and ends at 800 or 400, spread over six frames so that it reads as a
        // movement. Y stays the same, which keeps the drag purely horizontal.
        app.Backend.Drag(new System.Numerics.Vector2(100, y), new System.Numerics.Vector2(100 + distance, y), moveFrames: 6);
        app.RunSeconds(1);

        Assert.Equal(closes, settings.SceneObject.IsDestroyed);
        var menu = app.Modal<MainMenuViewNew>()!;
        Assert.Equal(closes ? ModalState.Resume : ModalState.Suspend, menu.modalState.Value);
        // Once snapped back, the screen's lower anchor must be exactly at the origin again, with
        // no leftover shift.
        if (!closes) Assert.Equal(System.Numerics.Vector2.Zero, settings.UiScreen.SceneObject.RectTransform().AnchorMin);
    }

    /// <summary>A point halfway between the back arrow and the first row, in the backend's top-left pixels.</summary>
    private static float AboveTheRows(AppHarness app, SettingsScreenView settings)
    {
        // The layout has to be current before the rectangles are read.
        Platform.UI.UiModule.For(app.Host).UpdateLayout();
        // Screen rectangles count Y from the bottom and the backend from the top, so the edge is
        // subtracted from the height: on a 1920 pixel screen an upper edge at 1700 becomes 220.
        float Top(Platform.Scene.Transform part) => app.Backend.ScreenHeight - part.SceneObject.RectTransform().ScreenRect.YMax;
        float Bottom(Platform.Scene.Transform part) => app.Backend.ScreenHeight - part.SceneObject.RectTransform().ScreenRect.Y;
        var arrow = Bottom(settings.UiScreen.BackButton!.SceneObject.Transform);
        var firstRow = Top(settings.SectionContent!.GetChild(0));
        // Fails with the measured edges when the strip gets too narrow, instead of letting the
        // swipe start on a row.
        Assert.True(firstRow - arrow > 40, $"no empty strip between the back arrow ({arrow}) and the first row ({firstRow})");
        return (arrow + firstRow) / 2;
    }
}

/// <summary>
/// The menu bar's states as the active tab changes: Empty shows the bar with no screen chosen, Hide
/// hides it, and a missing component reads as None, also hidden.
/// </summary>
public class MenuBarTests
{
    [Fact]
    public void Tabs_open_their_screen_once_locked_tabs_refuse_and_the_hide_tab_hides_the_bar()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(10);
        var bar = app.Get<MenuBarView>();
        Assert.Equal(MenuBarTab.Empty, bar.SelectedTab);
        Assert.True(bar.Bar!.ActiveSelf);

        // The island opens from level 4 on, and this build has no island scene: the tab stays.
        bar.OnTabPressed(MenuBarTab.Idle);
        app.RunFrames(2);
        Assert.Equal((int)MenuBarTab.Empty, app.Contexts.game.menuBarActive.Tab);

        app.Tap(bar.Buttons[(int)MenuBarTab.Home]!);
        app.RunSeconds(1);
        // Home is already active, so this second press must not open another menu.
        bar.OnTabPressed(MenuBarTab.Home);
        app.RunFrames(2);
        Assert.Equal((int)MenuBarTab.Home, app.Contexts.game.menuBarActive.Tab);
        // Entities already marked for destruction are left out, so only live menus are counted.
        Assert.Single(app.Contexts.game.GetGroup(GameMatcher.View).GetEntities(), e => e.view.Value is MainMenuViewNew && !e.isDestroyed);
        Assert.True(bar.Tabs[(int)MenuBarTab.Home]!.ActiveSelf);

        app.Contexts.game.ReplaceMenuBarActive((int)MenuBarTab.Hide);
        app.RunFrames(2);
        Assert.False(bar.Bar.ActiveSelf);

        app.Contexts.game.RemoveMenuBarActive();
        app.RunFrames(2);
        Assert.Equal(MenuBarTab.None, bar.SelectedTab);
        Assert.False(bar.Bar.ActiveSelf);
    }
}
