using Kestrow.Features.Idle.Views;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The mode's reminder opens once, when the main track reaches the unlock level, and its highlighted button enters
/// the mode; the shown state survives a restart, so no later level shows it again.
/// </summary>
public class TrafficPuzzleReminderTests
{
    [Fact]
    public void The_reminder_opens_once_at_the_unlock_level_and_its_button_enters_the_mode()
    {
        string data;
        using (var game = GameHarness.Boot())
        {
            game.KeepData = true;
            data = game.DataDirectory;
            var contexts = game.Contexts;
            var unlock = contexts.config.trafficPuzzleGeneral.UnlockLevel;
            while (contexts.game.completedLevels.Value + 2 < unlock) game.PlayCurrentLevel();
            Assert.False(contexts.gameState.isTrafficPuzzleReminded, "the reminder came before the unlock level");
            Assert.Null(game.Popup<TrafficPuzzleReminderPopup>());

            game.PlayCurrentLevel();
            game.RunUntil(() => game.Popup<TrafficPuzzleReminderPopup>() is { IsVisible: true }, 120, "the reminder");
            Assert.True(contexts.gameState.isTrafficPuzzleReminded);
            Assert.Equal(1, GamePreferences.Store.GetInt("TrafficPuzzle.UserReminded"));

            var reminder = game.Popup<TrafficPuzzleReminderPopup>()!;
            game.RunFrames(10);
            game.Tap(reminder.Button!);
            game.RunUntil(() => TrafficPuzzleGameService.Instance!.IsRunning && game.Popup<TrafficPuzzleReminderPopup>() is null, 600, "the mode entered");
        }

        using var restarted = GameHarness.Boot(data);
        Assert.True(restarted.Contexts.gameState.isTrafficPuzzleReminded);
        restarted.PlayCurrentLevel();
        restarted.RunFrames(30);
        Assert.Null(restarted.Popup<TrafficPuzzleReminderPopup>());
    }

    /// <summary>
    /// A returning player already past the unlock level: the count loaded at launch is checked as any other, so one
    /// who has not seen the reminder meets it then (and it is stored as shown), one who has does not, and with the
    /// mode switched off it never opens and nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_returning_player_past_the_unlock_level_meets_the_reminder_at_launch_unless_shown_or_off(bool shown, bool enabled, bool opens)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-e2e-").FullName;
        if (!enabled) FeatureSwitches.SwitchOff(data, [FeatureSwitches.TrafficPuzzle]);
        using var game = GameHarness.Start(data, preferences: SavedProgress.AtLevel(SavedProgress.ModeUnlockLevel + 10, modeReminderShown: shown));
        if (opens)
        {
            game.RunUntil(() => game.Popup<TrafficPuzzleReminderPopup>() is { IsVisible: true }, 1200, "the reminder at launch");
            Assert.Equal(1, GamePreferences.Store.GetInt("TrafficPuzzle.UserReminded"));
            return;
        }
        game.RunUntil(game.LevelInPlay, 1200, "the level in play");
        game.RunFrames(120);
        Assert.Null(game.Popup<TrafficPuzzleReminderPopup>());
        Assert.Equal(shown, game.Contexts.gameState.isTrafficPuzzleReminded);
        Assert.Equal(shown ? 1 : 0, GamePreferences.Store.GetInt("TrafficPuzzle.UserReminded"));
    }

    /// <summary>A game at <paramref name="completed"/> main levels, the reminder shown or not, its level in play.</summary>
    private static GameHarness BootAt(Func<int, int> completed, bool reminded)
    {
        var game = GameHarness.BootWithout([FeatureSwitches.DailyRace, FeatureSwitches.DailyBonus, FeatureSwitches.GoldenCar, FeatureSwitches.GumballMachine]);
        var contexts = game.Contexts;
        contexts.gameState.isTrafficPuzzleReminded = reminded;
        contexts.game.ReplaceCompletedLevels(completed(contexts.config.trafficPuzzleGeneral.UnlockLevel));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "the level in play");
        return game;
    }

    /// <summary>A game at the mode's unlock level with the reminder's own opening spent, its level in play.</summary>
    private static GameHarness BootPastTheUnlockLevel() => BootAt(unlock => unlock, reminded: true);

    /// <summary>
    /// The unlock level reached under an open screen leaves the reminder for the next completed level, not for the
    /// screen's closing; once shown, clearing its flag stores 0.
    /// </summary>
    [Fact]
    public void An_open_screen_postpones_the_reminder_to_the_next_completed_level()
    {
        using var game = BootAt(unlock => unlock - 3, reminded: false);
        var contexts = game.Contexts;
        var unlock = contexts.config.trafficPuzzleGeneral.UnlockLevel;
        game.DismissDailyPopups();
        game.RunFrames(30);
        contexts.game.CreateGameScreen(SettingsScreenView.TemplateName, true);
        game.RunUntil(() => game.Popup<SettingsScreenView>() is not null, 300, "the settings screen");

        contexts.game.ReplaceCompletedLevels(unlock - 1);
        game.RunFrames(30);
        Assert.Null(game.Popup<TrafficPuzzleReminderPopup>());
        Assert.False(contexts.gameState.isTrafficPuzzleReminded, "a reminder not shown was stored as shown");
        ModalService.Instance!.CloseModal<SettingsScreenView>();
        game.RunFrames(60);
        Assert.Null(game.Popup<TrafficPuzzleReminderPopup>());

        // The daily reward opens at the unlock level as well, and puts the reminder off once more.
        contexts.game.ReplaceCompletedLevels(unlock);
        game.RunFrames(30);
        game.DismissDailyPopups();
        game.RunFrames(30);
        contexts.game.ReplaceCompletedLevels(unlock + 1);
        game.RunUntil(() => game.Popup<TrafficPuzzleReminderPopup>() is { IsVisible: true }, 300, "the reminder at the next level");
        Assert.Equal(1, GamePreferences.Store.GetInt("TrafficPuzzle.UserReminded"));
        contexts.gameState.isTrafficPuzzleReminded = false;
        game.RunFrames(2);
        Assert.Equal(0, GamePreferences.Store.GetInt("TrafficPuzzle.UserReminded", -1));
    }

    /// <summary>
    /// Over the main menu the reminder lights the menu's own mode button: its lit copy and its hole lie on it, at its
    /// size (they sat 50 px below it, and a smaller copy left the real button's edge to a press beside it).
    /// </summary>
    [Fact]
    public void Over_the_main_menu_the_lit_button_lies_on_the_menus_mode_button()
    {
        using var game = BootPastTheUnlockLevel();
        var contexts = game.Contexts;
        game.RunFrames(30);
        game.DismissDailyPopups();
        game.RunFrames(30);
        // As the reminder's system opens it: the main menu first, the reminder over it.
        MainMenuViewNew.Open(contexts);
        contexts.game.CreateGamePopup(TrafficPuzzleReminderPopup.TemplateName, true).isGameUiIgnorePopupBackground = true;
        game.RunUntilPastDailyPopups(() => game.Popup<TrafficPuzzleReminderPopup>() is not null, 300, "the reminder");
        game.RunUntil(() => game.Popup<TrafficPuzzleReminderPopup>() is { IsVisible: true }, 120, "the reminder shown");
        game.RunFrames(10);
        var reminder = game.Popup<TrafficPuzzleReminderPopup>()!;
        UiModule.For(game.Host).UpdateLayout();
        var real = TrafficPuzzleReminderPopup.FindOpenButton(contexts)!.SceneObject.RectTransform().ScreenRect.Center;
        Assert.Equal(real.Y, reminder.Button!.SceneObject.RectTransform().ScreenRect.Center.Y, 1f);
        Assert.Equal(real.Y, reminder.CutOut!.ScreenRect.Center.Y, 1f);
        var realRect = TrafficPuzzleReminderPopup.FindOpenButton(contexts)!.SceneObject.RectTransform().ScreenRect;
        Assert.True(System.Numerics.Vector2.Distance(realRect.Size, reminder.Button.SceneObject.RectTransform().ScreenRect.Size) <= 1, "the lit copy is not the size of the button it lights");
        // Above the button, clear of it and of the menu bar (which covered its text below it, and steps aside while
        // the dimming takes the whole window).
        var bubble = reminder.InfoPopupView!.SceneObject.RectTransform().ScreenRect;
        Assert.True(bubble.Y >= realRect.YMax, $"the bubble {bubble} is not above the button {realRect}");
        var bar = IdleViews.Find<MenuBarView>()!;
        Assert.True(bar.SteppedAside, "the menu bar stays over the dimmed window");
        Assert.False(bubble.Overlaps((bar.Bar ?? bar.SceneObject).RectTransform().ScreenRect), "the menu bar lies over the bubble");

        game.Tap(reminder.Button);
        game.RunUntil(() => TrafficPuzzleGameService.Instance!.IsRunning && game.Popup<TrafficPuzzleReminderPopup>() is null, 600, "the mode entered");
        Assert.False(bar.SteppedAside, "the menu bar stayed aside after the reminder");
    }

    /// <summary>
    /// A screen opened after the reminder lies under it (popups draw over screens) and hides the button it lights:
    /// the reminder goes, and the screen's first tap is the screen's.
    /// </summary>
    [Fact]
    public void A_tab_screen_opened_over_the_reminders_place_closes_the_reminder()
    {
        using var game = BootPastTheUnlockLevel();
        var contexts = game.Contexts;
        game.DismissDailyPopups();
        game.RunFrames(30);
        MainMenuViewNew.Open(contexts);
        contexts.game.CreateGamePopup(TrafficPuzzleReminderPopup.TemplateName, true).isGameUiIgnorePopupBackground = true;
        game.RunUntil(() => game.Popup<TrafficPuzzleReminderPopup>() is { IsVisible: true }, 300, "the reminder shown");
        game.RunFrames(10);
        Assert.NotNull(game.Popup<TrafficPuzzleReminderPopup>());

        IdleViews.Find<MenuBarView>()!.OnTabPressed(MenuBarTab.Events);
        game.RunUntil(() => game.Popup<TrafficPuzzleReminderPopup>() is null, 120, "the reminder gone under the hub");
        Assert.NotNull(game.Popup<global::Kestrow.Features.EventHub.Views.EventPopupView>());
    }
}
