/*
 * Plays a first visit to the hunt three times, once for each place it can be opened from, and
 * checks that closing it returns there. Open takes the route for the given origin,
 * HuntTutorialPlayer plays the tutorial, and the close button is tapped. The test then compares
 * which menus are open, looks for leftover input blockers and logged errors, and enters the hunt
 * again to see that the found object is still marked. Found reads that mark from the game's
 * entities, so it needs the hunt's collectables to exist.
 */
using Kestrow.Features.EventHub.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Menus;
using ScavengerHunt;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;
using ScavengerHunt.Views;

namespace Kestrow.Tests.Features.ScavengerHunt;

/// <summary>
/// A first visit to the hunt from each place that offers it: the tutorial played with the pointer, the hunt left by
/// its close button, back where it was opened from, with nothing left linked; the next visit keeps the tutorial's find.
/// </summary>
public sealed class HuntWaysBackTests
{
    /// <summary>
    /// Picks both the route taken in Open and the menu expected to be showing after the close.
    /// </summary>
    public enum Origin
    {
        LevelScreen,
        MainMenuBanner,
        HubTile,
    }

    [Theory]
    [InlineData(Origin.LevelScreen)]
    [InlineData(Origin.MainMenuBanner)]
    [InlineData(Origin.HubTile)]
    public void A_first_visit_closes_back_to_where_it_was_opened_and_keeps_its_tutorial_find(Origin origin)
    {
        // Capturing starts before the game does, so errors logged during the start count too.
        using var log = new LogCapture("*", withLoggerName: true);
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(9));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 9 in play");
        game.CloseBattlePassIntro();
        game.RunFrames(30);
        Assert.True(game.Game.isScavengerHuntEventAvailable);
        Open(game, origin);
        game.RunUntil(() => game.App.Find<ScavengerHuntUiView>() is not null, 300, "the hunt's screen");

        HuntTutorialPlayer.PlayToEnd(game);
        var levels = game.Contexts.config.scavengerHunt.TutorialLevels;
        Assert.True(Found(game, levels[1]), "the tutorial's object is not found");
        var close = game.App.Get<CloseButton>().Button!;
        Assert.True(close.SceneObject.ActiveInHierarchy);
        game.Tap(close);
        // The hunt counts as closed once its location name is gone and no loading is running; the
        // menus are looked at only after that.
        game.RunUntil(() => !game.Game.hasScavengerHuntLocationName && !game.Contexts.app.isAsyncLoading, 300, "the hunt closed");
        game.RunFrames(30);

        var menu = MainMenuViewNew.FindOpen(game.Contexts) is not null;
        var hub = game.Popup<EventPopupView>() is not null;
        // Expected pairs of main menu and hub: the level screen gives (false, false), the banner
        // (true, false), the hub tile (false, true).
        Assert.Equal((origin == Origin.MainMenuBanner, origin == Origin.HubTile), (menu, hub));
        Assert.True(game.LevelInPlay());
        Assert.DoesNotContain(game.Game.gameUiBlockers.Value, b => b is ScavengerHuntUiView);
        Assert.DoesNotContain(log.Lines, l => l.Contains("EntityLink got destroyed") || l.StartsWith("Error|"));

        // The next visit starts past the tutorial, its find kept.
        game.Game.isScavengerHuntOpened = true;
        // Waits for the collectables as well as the screen, because Found throws while there are
        // none.
        game.RunUntil(() => game.App.Find<ScavengerHuntUiView>() is not null && game.Game.GetGroup(GameMatcher.ScavengerHuntCollectable).count > 0, 300, "the hunt again");
        game.RunFrames(90);
        Assert.True(Found(game, levels[1]), "the tutorial's find was lost on reopen");
        Assert.Null(game.Popup<TutorialPopup>());
    }

    /// <summary>
    /// Single makes a missing or doubled index within the group fail the test rather than pass as
    /// not found.
    /// </summary>
    private static bool Found(GameHarness game, TutorialState level) =>
        game.Game.GetCollectablesByGroup(level.GroupName).Single(e => e.scavengerHuntObjectIndex.Value == level.Index).isScavengerHuntCollected;

    private static void Open(GameHarness game, Origin origin)
    {
        switch (origin)
        {
            case Origin.LevelScreen:
                game.Tap(game.App.Get<OpenButton>().Button!);
                break;
            case Origin.MainMenuBanner:
                // The banner sits on the main menu, so the home tab comes first and the menu gets
                // 30 frames before the tap.
                game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Home);
                game.RunUntil(() => MainMenuViewNew.FindOpen(game.Contexts) is not null, 120, "the main menu");
                game.RunFrames(30);
                game.Tap(game.App.Get<PromoBannerUiView>().Button!);
                break;
            case Origin.HubTile:
                game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Events);
                var hub = game.WaitForPopup<EventPopupView>("the event hub", 120);
                game.RunFrames(30);
                hub.Element("ScavengerHunt")!.OnClick();
                break;
        }
    }
}
