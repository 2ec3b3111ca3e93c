/*
 * Opens the event hub from the menu bar, lays a game popup over it and follows the Home tab
 * through the three stages: reachable, covered, reachable again. Reach is checked both by asking
 * what lies under the pointer and by really tapping, so a cover that is only drawn would not pass.
 */
using Kestrow.Features.EventHub.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Kestrow.Views.Menus;

namespace Kestrow.Tests.Views.Menus;

/// <summary>The menu bar under a popup of the game canvas: dimmed with the popup, its tabs out of reach until it closes.</summary>
public class MenuBarCoverTests
{
    [Fact]
    public void A_popup_over_a_tab_screen_covers_the_bar_and_the_home_tab_answers_once_it_closed()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(9));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 9 in play");
        game.CloseBattlePassIntro();
        game.Game.ReplaceMenuBarActive((int)MenuBarTab.Empty);
        game.RunFrames(2);
        var bar = game.App.Get<MenuBarView>();
        bar.OnTabPressed(MenuBarTab.Events);
        game.WaitForPopup<EventPopupView>("the event hub", 120);
        game.RunFrames(30);
        var home = bar.Buttons[(int)MenuBarTab.Home]!;
        var cover = bar.SceneObject.GetComponent<MenuBarCover>()!;
        // The starting point: the hub alone must leave the tab reachable, or the later failure to
        // reach it could not be put down to the popup.
        Assert.True(game.IsUnderPointer(home), "the home tab under the hub");
        Assert.False(cover.IsShowing);

        var popup = game.Game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.DetailPopup, false);
        game.RunFrames(30);
        Assert.True(cover.IsShowing);
        Assert.False(game.IsUnderPointer(home), "the home tab pressable under the race popup");
        // The tap must have no effect: Events stays the active tab and no main menu opens.
        game.Tap(home);
        game.RunFrames(10);
        Assert.Equal((int)MenuBarTab.Events, game.Game.menuBarActive.Tab);
        Assert.Null(game.Popup<MainMenuViewNew>());

        popup.isDestroyed = true;
        game.RunFrames(60);
        Assert.False(cover.IsShowing);
        Assert.True(game.IsUnderPointer(home), "the home tab after the popup closed");
        game.Tap(home);
        game.WaitForPopup<MainMenuViewNew>("the main menu", 120);
        Assert.Equal((int)MenuBarTab.Home, game.Game.menuBarActive.Tab);
    }
}
