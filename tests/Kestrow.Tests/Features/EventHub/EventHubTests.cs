using Kestrow.Features.EventHub;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.Events;
using Kestrow.Features.Events.CarBuilding.Views;
using Kestrow.Features.Events.Views;
using Kestrow.Features.Skins.Puzzle;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Icons;
using Kestrow.Views.Menus;

namespace Kestrow.Tests.Features.EventHub;

/// <summary>The event hub in the running game: opened by the events tab, it lists the running features with their state and opens them.</summary>
public class EventHubTests
{
    private static GameHarness StartAtLevel9()
    {
        var game = GameHarness.Start(preferences: SavedProgress.AtLevel(9));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 9 in play");
        game.CloseBattlePassIntro();
        game.Game.ReplaceMenuBarActive((int)MenuBarTab.Empty);
        game.RunFrames(2);
        return game;
    }

    /// <summary>The events tab pressed: the hub, once its tiles are laid out.</summary>
    private static EventPopupView OpenHub(GameHarness game)
    {
        game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Events);
        var hub = game.WaitForPopup<EventPopupView>("the event hub", 120);
        game.RunFrames(30);
        return hub;
    }

    [Fact]
    public void The_events_tab_opens_the_hub_with_the_puzzles_open_and_the_rescue_locked_below_its_level()
    {
        using var game = StartAtLevel9();
        var hub = OpenHub(game);
        Assert.Equal((int)MenuBarTab.Events, game.Game.menuBarActive.Tab);

        var puzzles = hub.Element("Puzzles")!;
        var rescue = hub.Element("UnblockCar")!;
        Assert.IsType<global::Kestrow.Features.EventHub.Tiles.Views.PuzzlesElement>(puzzles);
        Assert.IsType<global::Kestrow.Features.EventHub.Tiles.Views.UnblockCarElement>(rescue);
        Assert.False(puzzles.IsOverlay);
        // Rescue levels come at level 30: the tile shows locked and a tap on it starts nothing.
        Assert.True(rescue.IsOverlay);
        Assert.True(rescue.Overlay!.ActiveSelf);
        // The lock names the level the tile opens at, the level whose start offers the first rescue level, and a tile
        // with no time shows no empty pill.
        Assert.Equal("Level 30", rescue.LockLevel!.Text);
        Assert.False(puzzles.LockLevel!.SceneObject.ActiveInHierarchy);
        Assert.False(puzzles.Timer!.SceneObject.ActiveInHierarchy);
        rescue.OnClick();
        game.RunFrames(30);
        Assert.False(game.Game.GetGroup(GameMatcher.StartUnblockLevel).count > 0);

        game.Tap(puzzles.Button!);
        var collection = game.WaitForPopup<PuzzleScreenView>("the puzzle collection", 120);
        game.RunFrames(60);
        // The collection is a screen over the hub; the back key leaves it for the hub with its tab lit again.
        Assert.Equal(global::Kestrow.Views.ModalCategory.Screen, collection.LinkedEntity!.modalCategory.Value);
        Assert.False(hub.SceneObject.ActiveInHierarchy);
        game.App.PressBack();
        game.RunFrames(60);
        Assert.Null(game.Popup<PuzzleScreenView>());
        Assert.True(hub.SceneObject.ActiveInHierarchy);
        Assert.Equal((int)MenuBarTab.Events, game.Game.menuBarActive.Tab);
    }

    [Fact]
    public void The_car_workshops_play_goes_to_the_level_not_back_to_the_hub()
    {
        // Play closed only the workshop, so the player landed back in the hub.
        using var game = StartAtLevel9();
        OpenHub(game);

        EventsHubTiles.CarBuilding.Open(game.Contexts);
        var workshop = game.WaitForPopup<CarBuildingScreenView>("the car workshop", 120);
        game.RunFrames(30);
        Assert.True(workshop.PlayButton!.SceneObject.ActiveInHierarchy);
        game.Tap(workshop.PlayButton);
        game.RunFrames(60);

        Assert.Null(game.Popup<CarBuildingScreenView>());
        Assert.Null(game.Popup<EventPopupView>());
        Assert.True(game.LevelInPlay());
    }

    [Fact]
    public void A_tile_is_left_out_when_its_feature_is_off_or_its_rule_throws()
    {
        var off = new EventHubTile { Name = "Off", TitleKey = "", Icon = GameIcons.Star, IsVisible = _ => false, Open = _ => { } };
        var broken = new EventHubTile { Name = "Broken", TitleKey = "", Icon = GameIcons.Star, IsVisible = _ => throw new InvalidOperationException("no config"), Open = _ => { } };
        using var world = TestWorld.Isolate();
        var contexts = new global::Kestrow.Contexts();
        Assert.False(EventHubTiles.IsVisible(off, contexts));
        Assert.False(EventHubTiles.IsVisible(broken, contexts));
    }

    [Theory]
    [InlineData(0, "0d 0h")]
    [InlineData(-90, "0d 0h")]
    [InlineData(3 * 86400 + 5 * 3600 + 59 * 60, "3d 5h")]
    [InlineData(23 * 3600, "0d 23h")]
    public void A_countdown_reads_whole_days_and_hours(int seconds, string expected) =>
        Assert.Equal(expected, EventHubTimes.DaysAndHours(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData(0, "0d 00h")]
    [InlineData(3 * 86400 + 5 * 3600 + 59 * 60, "3d 05h")]
    [InlineData(12 * 86400 + 23 * 3600, "12d 23h")]
    public void The_christmas_countdown_pads_its_hours(int seconds, string expected) =>
        Assert.Equal(expected, EventHubTimes.DaysAndPaddedHours(TimeSpan.FromSeconds(seconds)));
}
