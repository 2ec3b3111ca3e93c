/*
 * Drives the scavenger hunt through GameHarness, which runs the game frame by frame, and checks
 * entity flags, views, tracking events, stored preferences and ad requests. A typical test calls
 * Boot, StartEvent and Enter in that order, since the hunt opens only once the game is loaded and
 * the event is available; Shown then supplies the object views to click. State changed on an
 * entity reaches views and other systems when frames run, so assertions often follow RunFrames or
 * RunUntil. Some tests press real screen points, while others call a view or system directly to
 * reach a state faster. The two countdown theories at the end need no game and check HuntCountdown
 * alone.
 */
using System.Numerics;
using Kestrow.App;
using Kestrow.Features.EventHub;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.ScavengerHunt;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Monetization;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Platform.UI;
using ScavengerHunt;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;
using ScavengerHunt.Views;

namespace Kestrow.Tests.Features.ScavengerHunt;

/// <summary>The hunt played in the running game with the pointer: entry, finds, hints, the shop, the end and a restart.</summary>
public sealed class HuntPlayTests
{
    /// <summary>
    /// Returns a game ready for the hunt: the save is loaded and the hunt configuration exists,
    /// without which StartEvent and Enter would work on a half-built state. With null the game
    /// boots on no given data; passing the DataDirectory of an earlier harness boots on that game's
    /// save, which is how a restart is played.
    /// </summary>
    private static GameHarness Boot(string? data = null)
    {
        var game = GameHarness.Boot(data);
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded && game.Contexts.config.hasScavengerHuntConfig, 300, "the game loaded");
        game.RunFrames(3);
        return game;
    }

    /// <summary>
    /// Makes the event available by writing entity state directly, with its end three days off. The
    /// end time goes in before the availability flag, so it is already there for whatever reacts to
    /// the flag. With tutorialDone false, entering the hunt starts the tutorial, whose overlay
    /// takes the taps, so only the tutorial tests ask for it.
    /// </summary>
    private static void StartEvent(GameHarness game, bool tutorialDone = true)
    {
        var g = game.Game;
        g.ReplaceScavengerHuntEventEndDateTime(TimeService.Instance.UtcNow.AddDays(3));
        g.isScavengerHuntEventAvailable = true;
        g.isScavengerHuntTutorialComplete = tutorialDone;
    }

    /// <summary>
    /// Opens the hunt and returns once it can be clicked. Open only starts the opening, so its true
    /// result is not enough: the screen view must exist and at least one object must be shown.
    /// Needs StartEvent first, and fails if the button refuses the open.
    /// </summary>
    private static void Enter(GameHarness game)
    {
        Assert.True(OpenButton.Open(game.Contexts));
        game.RunUntil(() => game.App.Find<ScavengerHuntUiView>() is not null && Shown(game).Count > 0, 300, "the hunt's screen and objects");
        game.RunFrames(2);
    }

    /// <summary>
    /// Lists the views that are on the square now, leaving out objects whose view is hidden or not
    /// yet linked. It is empty before the objects have loaded, which Enter relies on. Found objects
    /// are not filtered out here, so callers wanting a fresh one also test
    /// isScavengerHuntCollected. The result is a snapshot list, so finds made while walking it do
    /// not disturb it.
    /// </summary>
    private static List<CollectableView> Shown(GameHarness game) =>
        game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.View)).GetEntities()
            .Select(e => e.view.Value).OfType<CollectableView>().Where(v => v.IsShown).ToList();

    /// <summary>Clicks the screen point of a hidden object, as the player does.</summary>
    private static void Click(GameHarness game, CollectableView view) => HuntTutorialPlayer.Click(game, view);

    /// <summary>
    /// Plays two games over one data directory: the first makes a single find and closes, the
    /// second must load that find and then collects the rest. The blocks are separate so that the
    /// first game is disposed before the second boots on its save.
    /// </summary>
    [Fact]
    public void The_hunt_is_played_to_its_end_with_clicks_and_its_finds_survive_a_restart()
    {
        string data;
        using (var game = Boot())
        {
            // The data directory must outlive this harness, because the second game boots from it
            // after the first is disposed.
            game.KeepData = true;
            data = game.DataDirectory;
            StartEvent(game);
            Enter(game);
            Assert.True(game.Contexts.gameState.isPause);
            var screen = game.App.Get<ScavengerHuntUiView>();
            Assert.Equal(["Bench", "Cone", "Hydrant"], screen.ProgressViews.Select(v => v.Group));

            // A pressed tile shows its group's name over it; a press on the square lets it go.
            var tile = screen.ProgressViews[^1];
            // The last tile is pressed on purpose: its group name is known from the list checked
            // above, so the bubble's text can be compared with a fixed string.
            game.Tap(tile);
            game.RunFrames(30);
            var bubble = game.App.Get<StringPopup>();
            Assert.True(bubble.IsShown);
            Assert.Equal("Hydrant", bubble.Text);

            var first = Shown(game)[0];
            // This one click does two jobs: it lets the name bubble go and finds the object. The
            // object's group has four members, so its tile goes from nothing found to "1/4", and
            // one collect event is sent.
            Click(game, first);
            Assert.False(bubble.IsShown);
            Assert.True(first.LinkedEntity!.isScavengerHuntCollected);
            Assert.Single(game.Events(ScavengerHuntTrackingEvents.ScavengerHuntCollect));
            Assert.Contains(screen.ProgressViews, v => v.Progress == "1/4");
            // The found object's tile comes up over it with its group's count, and goes again after a second.
            var foundTile = game.App.Get<CollectableGroupProgressPopup>();
            // The popup is checked twice on its way: after 10 frames it is up with the count of
            // the find, and after 120 more it has gone without any press.
            game.RunFrames(10);
            Assert.True(foundTile.IsShown);
            Assert.Equal(first.LinkedEntity!.scavengerHuntObjectGroup.Value, foundTile.Popup!.Group);
            Assert.Equal("1/4", foundTile.Popup.Progress);
            game.RunFrames(120);
            Assert.False(foundTile.IsShown);

            // A level completion waits while the hunt is open.
            Assert.True(game.Game.scavengerHuntOpenedEntity!.isLevelCompleteBlocker);
            CloseButton.Close(game.Contexts);
            // Closing takes several frames. The pause ends and the location name is removed as
            // part of it, so both are awaited before the close event is read.
            game.RunUntil(() => !game.Contexts.gameState.isPause && !game.Game.hasScavengerHuntLocationName, 120, "the hunt closed");
            Assert.Single(game.Events(ScavengerHuntTrackingEvents.ScavengerHuntClose));
            Assert.Equal(1L, Convert.ToInt64(game.Events(ScavengerHuntTrackingEvents.ScavengerHuntClose)[0].Get("collected_items")));
        }
        using (var game = Boot(data))
        {
            StartEvent(game);
            Enter(game);
            // Counts entities with both components, found and collectable, so it shows that the
            // saved find was put back on the entity itself and not only on a tile.
            var found = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntCollected)).count;
            Assert.Equal(1, found);
            // Finds loaded from the save send no find event.
            Assert.Empty(game.Events(ScavengerHuntTrackingEvents.ScavengerHuntCollect));

            // The guard keeps a hunt that never completes from looping for ever. Of 32 objects one
            // is already found, so 31 clicks are needed, which leaves 9 of the 40 passes for
            // waiting.
            for (var guard = 0; guard < 40 && !game.Game.isHuntComplete; guard++)
            {
                var shown = Shown(game).Where(v => !v.LinkedEntity!.isScavengerHuntCollected).ToList();
                // Once the current step's objects are all found, nothing is left to click until
                // the next step's appear. A pass is then spent on 5 frames of waiting instead.
                if (shown.Count == 0)
                {
                    game.RunFrames(5);
                    continue;
                }
                Click(game, shown[0]);
            }
            Assert.True(game.Game.isHuntComplete);
            var popup = game.WaitForPopup<HuntCompletePopupView>("the hunt's complete popup");
            // The clouds close over the finished square; continue takes no press while the popup comes in.
            game.RunFrames(3);
            var clouds = game.App.Get<CloudParticles>();
            Assert.True(clouds.IsPlaying);
            Assert.True(clouds.Count > 0);
            Assert.True(popup.IsEntering);
            // The popup is still entering, so this tap must do nothing: no shuffle starts and the
            // same popup instance stays open. TapPopupButton further down does the press that
            // counts.
            game.Tap(popup.ContinueButton!);
            Assert.False(game.Game.isShuffle);
            Assert.Same(popup, game.Popup<HuntCompletePopupView>());
            game.TapPopupButton();
            game.RunUntil(() => !game.Contexts.gameState.isPause && !game.Game.isHuntComplete, 200, "the hunt restarted and closed");
            // The replay is kept whole for the next visit: every object, none of them found.
            var stored = HuntObjects.Load(game.Contexts.config.scavengerHunt, "TownSquare");
            Assert.Equal(32, stored.Count);
            Assert.DoesNotContain(stored, o => o.Collected);
        }
    }

    /// <summary>
    /// Moves the sequence index by hand instead of finding twelve objects, then follows the change
    /// in time: the old list is still up after 30 frames, the new one replaces it later with hidden
    /// icons, and the icons appear as the flights land.
    /// </summary>
    [Fact]
    public void A_new_step_lists_its_groups_a_moment_later_their_icons_flying_in_from_the_unlock_line()
    {
        using var game = Boot();
        StartEvent(game);
        Enter(game);
        var screen = game.App.Get<ScavengerHuntUiView>();
        // A copy is needed, because the screen's own list changes when the next step arrives and
        // comparing it with itself would prove nothing.
        var before = screen.ProgressViews.ToList();
        game.Game.ReplaceSequenceIndex(1);
        game.RunFrames(30);
        Assert.Equal(before, screen.ProgressViews);

        game.RunUntil(() => !screen.ProgressViews.SequenceEqual(before), 120, "the list of the next step");
        // Taken in the very frame the list changes, before any icon has landed. That is why every
        // entry must still have its icon hidden here, and why the same entities can be followed
        // until their icons show.
        var entries = screen.ProgressViews.Select(v => v.LinkedEntity!).ToList();
        Assert.Equal(ScavengerHuntUiView.Groups(game.Contexts, true), screen.ProgressViews.Select(v => v.Group));
        Assert.All(entries, e => Assert.True(e.isHideIcon));
        // The unlock line is present only while the list has room: with 5 entries it is active,
        // with 6 it is not. The check follows the actual count, so it holds whichever groups the
        // step brings.
        Assert.Equal(entries.Count < 6, screen.UnlockInfo!.SceneObject.ActiveSelf);
        var flights = game.App.Find<FlyingCollectableView>()!;
        game.RunUntil(() => entries.All(e => !e.isHideIcon) && flights.Flying == 0, 180, "the icons landed");
    }

    /// <summary>
    /// Takes the route of a first visit: from a saved level 9 through the menu bar and the event
    /// hub into the tutorial. StartEvent is not called, so the game has to make the event available
    /// by itself and the tutorial is still to be done.
    /// </summary>
    [Fact]
    public void The_hub_tile_opens_the_hunt_and_a_first_visit_plays_the_tutorial_with_clicks()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(9));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 9 in play");
        game.CloseBattlePassIntro();
        Assert.True(game.Game.isScavengerHuntEventAvailable);
        // The bar is set to its empty tab first, so that the press on the events tab is a change
        // of tab.
        game.Game.ReplaceMenuBarActive((int)MenuBarTab.Empty);
        game.RunFrames(2);
        game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Events);
        var hub = game.WaitForPopup<EventPopupView>("the event hub", 120);
        game.RunFrames(30);
        var tile = hub.Element("ScavengerHunt")!;
        Assert.False(tile.IsOverlay);
        // The hub lists more tiles than fit its screen: the hunt's is pressed wherever its list has it.
        tile.OnClick();

        TutorialPopup? overlay = null;
        // The popup is stored in overlay inside the condition, so the variable holds the instance
        // the wait ended on. The pattern is false for null as well as for an overlay not yet
        // visible.
        game.RunUntil(() => (overlay = game.Popup<TutorialPopup>()) is { IsVisible: true }, 300, "the tutorial's first step");
        var screen = game.App.Get<ScavengerHuntUiView>();
        // The tutorial shows the square's objects themselves: the list waits closed, its show button in its place.
        Assert.False(screen.PanelOpen);
        Assert.True(screen.BottomPanelShowButton!.SceneObject.ActiveSelf);
        Assert.Equal(1f, screen.CanvasGroup!.Alpha);
        Assert.NotEmpty(screen.ProgressViews);
        // The hint and close buttons wait for the tutorial's end.
        Assert.False(game.App.Get<ScavengerHuntHintButton>().Button!.SceneObject.ActiveSelf);
        Assert.False(game.App.Get<CloseButton>().Button!.SceneObject.ActiveSelf);

        // Step 0: a tap anywhere goes on; step 1: only the pointed object counts.
        // The step goes on once the overlay has hidden; a second tap while it hides counts for nothing.
        game.Backend.Tap(new Vector2(GameHarness.Width / 2f, GameHarness.Height / 2f));
        game.RunFrames(3);
        Assert.False(overlay!.IsVisible);
        game.Backend.Tap(new Vector2(GameHarness.Width / 2f, GameHarness.Height / 2f));
        game.RunUntil(() => game.Game.tutorialStep.Value == 1, 60, "the tutorial's second step");
        game.RunUntil(() => overlay.IsVisible, 120, "the second step shown");
        Assert.Equal(1, game.Game.tutorialStep.Value);
        Assert.True(overlay!.HandView!.IsAnimating);
        var levels = game.Contexts.config.scavengerHunt.TutorialLevels;
        // An object of another group than the one the step names. Its Tap must return false, as
        // the tutorial accepts only the pointed object during this step.
        var other = Shown(game).First(v => v.LinkedEntity!.scavengerHuntObjectGroup.Value != levels[1].GroupName);
        Assert.False(other.Tap());
        // Group name and index together identify an object, so Single also proves that exactly one
        // shown object matches the step's configuration.
        var pointed = Shown(game).Single(v => v.LinkedEntity!.scavengerHuntObjectGroup.Value == levels[1].GroupName && v.LinkedEntity.scavengerHuntObjectIndex.Value == levels[1].Index);
        // The object to find shines, and only that one; the find puts the shine out.
        Assert.True(pointed.IsShining);
        Assert.DoesNotContain(Shown(game), v => v != pointed && v.IsShining);
        Click(game, pointed);
        Assert.False(overlay!.HandView!.IsAnimating);
        Assert.True(pointed.LinkedEntity!.isScavengerHuntCollected);
        Assert.False(pointed.IsShining);
        Assert.Equal(0, pointed.EffectAmount);
        // The tiles shake one after another to show where the find was counted.
        Assert.All(screen.ProgressViews, v => Assert.True(v.IsPunching));
        game.RunUntil(() => game.Game.isScavengerHuntTutorialComplete && game.Popup<TutorialPopup>() is null, 200, "the tutorial's end");
        Assert.False(game.Game.hasTutorialStep);
        // Its show button brings the list in.
        game.Tap(screen.BottomPanelShowButton!);
        game.RunFrames(30);
        Assert.True(screen.PanelOpen);
        Assert.True(screen.BottomPanelHideButton!.SceneObject.ActiveSelf);
        // Two steps give four events: one at the start, one named "grandma" for the tap step, one
        // built from group and index for the find, and one at the end. The order is compared too.
        Assert.Equal(["tutorial_start", "grandma", levels[1].GroupName + "_" + levels[1].Index, "tutorial_complete"],
            game.Events(ScavengerHuntTrackingEvents.ScavengerHuntTutorialComplete).Select(e => (string)e.Get(ScavengerHuntTrackingEvents.ScavengerHuntTutorialStepNameParam)!));
        game.RunFrames(2);
        Assert.True(game.App.Get<CloseButton>().Button!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Follows one hint from press to removal: which object it picks, how the camera and the marker
    /// behave, and what is left in stock. The single glass is used up here, which sets up the
    /// second press that must open the shop.
    /// </summary>
    [Fact]
    public void A_hint_marks_an_object_of_a_fullest_group_and_an_empty_stock_opens_the_shop()
    {
        using var game = Boot();
        StartEvent(game);
        Enter(game);
        var g = game.Game;
        Assert.Equal(1, g.scavengerHuntHintAmount.Value);
        Assert.Equal("1", ScavengerHuntHintButton.AmountText(g.scavengerHuntHintAmount.Value));

        // Cone keeps all four, the other two groups lose one each: the hint goes to a Cone.
        foreach (var group in new[] { "Bench", "Hydrant" }) g.GetCollectablesByGroup(group).First().isScavengerHuntCollected = true;
        game.RunFrames(2);
        // Pressed in the window, as the player does.
        game.Tap(game.App.Get<ScavengerHuntHintButton>().Button!);
        var target = g.GetGroup(GameMatcher.ScavengerHuntHintTarget).GetEntities().Single();
        Assert.Equal("Cone", target.scavengerHuntObjectGroup.Value);
        Assert.True(((CollectableView)target.view.Value).HasHint);
        // The view flies in close over the pointed object and hands the controls back.
        var controller = HuntCamera.Controller(g)!;
        // The camera flight takes the controls away while it lasts. They must be back after these
        // frames, or the player could no longer pan or zoom.
        game.RunFrames(70);
        Assert.True(controller.Enabled);
        // Closest zoom, springing back to the edge of its safe zone once the controls are back.
        Assert.InRange(controller.Zoom, controller.ZoomMin - 0.01f, controller.ZoomMin + controller.ZoomSafeOffset + 0.01f);
        // The object's world position is projected onto the screen and must fall within the
        // window, which shows that the camera really went to the target and did not just zoom.
        var point = controller.WorldToScreenPoint(target.position3.Value);
        Assert.InRange(point.X, 0, GameHarness.Width);
        Assert.InRange(point.Y, 0, GameHarness.Height);
        Assert.Equal(0, g.scavengerHuntHintAmount.Value);
        Assert.Equal("+", ScavengerHuntHintButton.AmountText(0));
        Assert.Equal(1, g.scavengerHuntHintUsageMetadata.UsedInCurrentSession);
        // The marker is a view of its own entity, standing over the object, under the object's view.
        var marker = game.App.Get<ScavengerHuntHintView>();
        var hint = marker.LinkedEntity!;
        // The link is checked at both levels: the hint entity has the target's position and its
        // view as parent, and the marker's transform stands at the matching world point below that
        // view. The distance allows 0.001 for float rounding.
        Assert.Equal(target.position3.Value, hint.position3.Value);
        Assert.Same(target.view.Value, hint.parent.Value);
        Assert.True(Vector3.Distance(HuntFrame.ToWorld(target.position3.Value), marker.Transform.Position) < 0.001f);
        Assert.True(marker.Transform.IsChildOf(((CollectableView)target.view.Value).Transform));

        // The stock is now 0, so the same press opens the shop instead of marking anything, and
        // the amount stays at 0 rather than going negative.
        ScavengerHuntHintButton.Press(game.Contexts);
        game.WaitForPopup<ShopPopup>("the glass shop");
        Assert.Equal(0, g.scavengerHuntHintAmount.Value);

        // The mark taken off: the marker goes with its entity.
        target.isScavengerHuntHintTarget = false;
        game.RunFrames(2);
        Assert.False(((CollectableView)target.view.Value).HasHint);
        Assert.Null(game.App.Find<ScavengerHuntHintView>());
    }

    /// <summary>
    /// Covers a press that finds no candidate. The stock begins at 1, so reading 1 afterwards
    /// together with no hint target means the press cost nothing.
    /// </summary>
    [Fact]
    public void A_hint_with_nothing_left_to_point_at_returns_its_glass()
    {
        using var game = Boot();
        StartEvent(game);
        Enter(game);
        var g = game.Game;
        // Taking the objects out of the current sequence leaves the hint nothing to choose from.
        // GetEntities hands over an array to walk, since clearing the flag removes the entity from
        // this very group.
        foreach (var e in g.GetGroup(GameMatcher.InCurrentSequence).GetEntities()) e.isInCurrentSequence = false;
        game.RunFrames(1);
        ScavengerHuntHintButton.Press(game.Contexts);
        game.RunFrames(3);
        Assert.Equal(1, g.scavengerHuntHintAmount.Value);
        Assert.Equal(0, g.GetGroup(GameMatcher.ScavengerHuntHintTarget).count);
    }

    /// <summary>
    /// Watches the countdown to the timed ad under three conditions: the shop open, another modal
    /// open and the tutorial unfinished. It must stand still during the first two, ask for no ad
    /// during the third, and send one request once nothing holds it.
    /// </summary>
    [Fact]
    public void The_time_based_interstitial_waits_while_a_popup_is_open_or_the_tutorial_unfinished()
    {
        using var game = Boot();
        using var ads = new FakeAdService().Install();
        StartEvent(game);
        Enter(game);
        var g = game.Game;
        // The hunt's own screen stays open all along: it does not hold the countdown.
        g.ReplaceScavengerHuntNextInterstitialDelay(0.5f);
        game.RunFrames(2);
        Assert.True(g.scavengerHuntNextInterstitialDelay.Value < 0.5f);

        // With no glass left the hint press opens the shop, which serves here as the first popup
        // to hold the countdown.
        g.ReplaceScavengerHuntHintAmount(0);
        ScavengerHuntHintButton.Press(game.Contexts);
        game.WaitForPopup<ShopPopup>("the glass shop");
        // Read once the popup is open and compared exactly after 30 frames: a held countdown is
        // not changed at all, so no tolerance is wanted.
        var held = g.scavengerHuntNextInterstitialDelay.Value;
        game.RunFrames(30);
        Assert.Equal(held, g.scavengerHuntNextInterstitialDelay.Value);
        ModalService.Instance!.CloseModal<ShopPopup>();
        game.RunUntil(() => game.Popup<ShopPopup>() is null, 60, "the shop closed");
        // The second popup is created as a bare modal entity, not through the shop, so the hold is
        // seen to work for a modal in general and not only for ShopPopup. Marking it destroyed
        // takes effect in the frames that follow.
        var modal = g.CreateModalCanvasView(ProcessHintRequestSystem.ShopPopup, null, ModalCategory.ModalPopup, false);
        game.RunFrames(2);
        held = g.scavengerHuntNextInterstitialDelay.Value;
        game.RunFrames(30);
        Assert.Equal(held, g.scavengerHuntNextInterstitialDelay.Value);
        modal.isDestroyed = true;
        game.RunFrames(2);

        g.isScavengerHuntTutorialComplete = false;
        game.RunFrames(30);
        Assert.Empty(ads.Requests);
        g.isScavengerHuntTutorialComplete = true;
        game.RunUntil(() => ads.Requests.Count > 0, 60, "the time-based interstitial");
        Assert.Equal(["interstitial scavenger_hunt scavenger_hunt_time_interval"], ads.Requests);
        // The request restarts the countdown at its configured interval. The tolerance of 0.1
        // covers frames that may already have counted down since.
        Assert.Equal(game.Contexts.config.scavengerHunt.InterstitialTimeInterval, g.scavengerHuntNextInterstitialDelay.Value, 0.1f);
    }

    /// <summary>
    /// Traces the counter of finds left before an ad: it starts at 3 although two objects were
    /// already found, goes to 2, then 1, and the next find brings the request and puts it back to
    /// 3.
    /// </summary>
    [Fact]
    public void Every_third_new_find_asks_for_an_interstitial_and_finds_loaded_from_the_save_do_not_count()
    {
        using var game = Boot();
        using var ads = new FakeAdService().Install();
        StartEvent(game);
        var location = game.Contexts.config.scavengerHunt.DefaultLocationName;
        // Two objects found on an earlier visit.
        var layout = HuntObjects.Shipped(game.Contexts.config.scavengerHunt);
        layout[0].Collected = true;
        layout[1].Collected = true;
        // The save is written before Enter, because the hunt takes its objects from it on opening.
        // IncludeFields is needed since System.Text.Json leaves public fields out by default, and
        // the data would otherwise be stored without them.
        GamePreferences.Store.SetString(HuntObjects.Key(location), System.Text.Json.JsonSerializer.Serialize(new HuntData { Collectables = layout },
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));
        game.Contexts.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
        {
            ["ScavengerHunt_InterstitialCollectedItemsCount"] = new("3", ValueSource.RemoteValue),
        });
        // The configuration takes over replaced remote values only when Update is called, and this
        // has to happen before Enter, where the counter gets its starting value.
        game.Contexts.config.scavengerHunt.Update();
        Enter(game);
        Assert.Equal(3, game.Game.scavengerHuntNextInterstitialRemainingCollectCount.Value);

        // Made into a list before any tap. A lazy query would be evaluated again at each index and
        // skip the objects found meanwhile, so finds[1] would no longer be the second of the
        // original five.
        var finds = Shown(game).Where(v => !v.LinkedEntity!.isScavengerHuntCollected).Take(5).ToList();
        // Two finds in one frame count once.
        finds[0].Tap();
        finds[1].Tap();
        game.RunFrames(2);
        Assert.Equal(2, game.Game.scavengerHuntNextInterstitialRemainingCollectCount.Value);
        finds[2].Tap();
        game.RunFrames(2);
        Assert.Empty(ads.Requests);
        finds[3].Tap();
        game.RunFrames(2);
        Assert.Equal(["interstitial scavenger_hunt scavenger_hunt_item_collected"], ads.Requests);
        Assert.Equal(3, game.Game.scavengerHuntNextInterstitialRemainingCollectCount.Value);
        // The hunt's request clears the ad service's own pacing, so that its ad-free time and skips let it through.
        Assert.Equal((int.MaxValue, DateTime.MinValue), (game.Contexts.app.skippedInterstitial.Value, game.Contexts.app.lastInterstitial.Value));
    }

    /// <summary>
    /// Covers the two ways to get glasses from the shop. A watched video gives one that is spent
    /// straight away on a hint, so the stock reads 0 before and after; a bought pack raises the
    /// stock at once, while the button's label waits for the flying glass.
    /// </summary>
    [Fact]
    public void A_watched_video_spends_its_glass_at_once_and_a_bought_pack_flies_into_the_hint_button()
    {
        using var game = Boot();
        using var ads = new FakeAdService().Install();
        StartEvent(game);
        Enter(game);
        var g = game.Game;
        g.ReplaceScavengerHuntHintAmount(0);
        ScavengerHuntHintButton.Press(game.Contexts);
        var screen = game.App.Get<ScavengerHuntUiView>();
        // The hunt holds the game's own interface back while it is open.
        Assert.Contains(screen, g.gameUiBlockers.Value);
        var shop = game.WaitForPopup<ShopPopup>("the glass shop");
        game.RunFrames(10);
        // The screen steps out of sight and out of the way of the shop over it.
        Assert.Equal((0f, false), (screen.CanvasGroup!.Alpha, screen.CanvasGroup.BlocksRaycasts));
        // Each pack shows the store's price, once the store has started if it had not when the shop opened.
        game.RunUntil(() => IapService.Instance.IsInitialized, 300, "the store started");
        game.RunFrames(1);
        Assert.Equal(["$0.99", "$2.99", "$5.99"], shop.IapPriceLabels.Select(label => label.Text));
        // The handler is called directly with the item's own button. The fake ad service answers
        // the request, so the reward arrives within a few frames and no video is shown.
        shop.OnRewardedClicked(shop._rewardedItem!.Button!);
        game.RunFrames(3);
        Assert.Equal(0, g.scavengerHuntHintAmount.Value);
        // The unchanged stock of 0 alone would also fit a reward that never came. The single hint
        // target is what proves that the glass was given and used.
        Assert.Single(g.GetGroup(GameMatcher.ScavengerHuntHintTarget).GetEntities());
        Assert.Equal(["rewarded scavenger_hunt scavenger_hunt_magnifying"], ads.Requests);
        game.RunUntil(() => game.Popup<ShopPopup>() is null, 60, "the shop closed");
        Assert.Equal((1f, true), (screen.CanvasGroup.Alpha, screen.CanvasGroup.BlocksRaycasts));

        var pack = HintIapProduct.Find(HuntTemplates.HintProducts[0])!;
        // Calls the product's success handler itself, which stands for a completed purchase
        // without going through the store. The stock is raised here, before the popup is answered.
        pack.OnSuccess(game.Contexts);
        var success = game.WaitForPopup<ShopSuccessPopupView>("the purchase success popup");
        Assert.Equal(pack.Amount, g.scavengerHuntHintAmount.Value);
        // Continue takes no press until it has come in, a second and a half after the popup opened.
        game.RunFrames(20);
        Assert.True(success.IsEntering);
        // A tap during the popup's entry must be ignored, so the same instance is still open
        // afterwards. The later wait for IsInteractable marks the moment from which a tap counts.
        game.Tap(success.ContinueButton!);
        Assert.Same(success, game.Popup<ShopSuccessPopupView>());
        Assert.Equal(pack.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture), success.AmountLabel!.Text);
        game.RunUntil(() => success.ContinueButton!.IsInteractable, 120, "continue usable");
        game.Tap(success.ContinueButton!);
        game.RunFrames(2);
        var button = game.App.Get<ScavengerHuntHintButton>();
        // The stock already holds the pack, yet the button still reads "+". The label changes only
        // when the glass arrives, so the two must not be expected to agree during the flight.
        Assert.Equal("+", button.AmountLabel!.Text);
        var glass = button.FlyingHint!.SceneObject;
        Assert.True(glass.ActiveSelf);
        game.RunFrames(10);
        Assert.True(glass.Transform.LocalScale.X > 1, "the glass grows before it flies");
        // By now the flight is over: the label shows the new amount, the flying glass is hidden
        // again, and the button's scale is back to exactly one, leaving nothing behind for the
        // next purchase.
        game.RunFrames(110);
        Assert.Equal(pack.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture), button.AmountLabel!.Text);
        Assert.False(glass.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, button.Button!.Transform.LocalScale);
    }

    /// <summary>
    /// Opens the main menu twice, with the banner enabled and then disabled. The second opening is
    /// needed because the check is made on a newly created menu, after the changed configuration
    /// has been taken over.
    /// </summary>
    [Fact]
    public void The_main_menus_promo_banner_opens_the_hunt_and_stays_hidden_when_the_configuration_turns_it_off()
    {
        using var game = Boot();
        StartEvent(game);
        game.Game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        game.RunFrames(10);
        var banner = game.App.Get<PromoBannerUiView>();
        Assert.True(banner.Button!.SceneObject.ActiveSelf);
        game.Tap(banner.Button);
        Assert.True(game.Game.isScavengerHuntOpened);
        CloseButton.Close(game.Contexts);
        game.RunUntil(() => !game.Contexts.gameState.isPause, 120, "the hunt closed");

        game.Contexts.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
        {
            ["ScavengerHunt_PromoBannerEnabled"] = new("false", ValueSource.RemoteValue),
        });
        game.Contexts.config.scavengerHunt.Update();
        // The first menu has to be gone before the new one is created. Otherwise Get could return
        // the old banner, whose button was set up under the former setting.
        ModalService.Instance?.CloseAllScreens();
        game.RunUntil(() => game.App.Find<PromoBannerUiView>() is null, 120, "the main menu closed");
        game.Game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        game.RunFrames(10);
        // Turning the banner off hides its button but does not remove the view, so the view is
        // still looked up with Get and only its button is inactive.
        Assert.False(game.App.Get<PromoBannerUiView>().Button!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_level_screens_button_opens_the_hunt_and_the_back_key_after_a_find_leaves_it_cleanly()
    {
        // The button heard no press (it was wired before it existed); the back key after a find threw from a view.
        using var log = new global::Kestrow.Tests.UserData.LogCapture("*");
        // Declared after the log capture and therefore disposed before it, since using
        // declarations are undone in reverse order. The capture thus covers the game's boot and
        // its shutdown.
        using var game = Boot();
        StartEvent(game);
        game.RunFrames(2);
        game.Tap(game.App.Get<OpenButton>().Button!);
        Assert.True(game.Game.isScavengerHuntOpened);
        game.RunUntil(() => game.App.Find<ScavengerHuntUiView>() is not null && Shown(game).Count > 0, 300, "the hunt's screen and objects");
        game.RunFrames(2);

        var find = Shown(game).First(v => !v.LinkedEntity!.isScavengerHuntCollected);
        Click(game, find);
        Assert.True(find.LinkedEntity!.isScavengerHuntCollected);
        game.RunFrames(5);
        game.Backend.TapKey(Platform.Input.InputState.BackKey);
        game.RunUntil(() => !game.Contexts.gameState.isPause && !game.Game.isScavengerHuntOpened, 300, "the hunt closed by the back key");
        // Extra frames after the close give anything still running for the found object time to
        // fail, so that a late error also reaches the log checked at the end.
        game.RunFrames(60);

        Assert.Null(game.App.Find<ScavengerHuntUiView>());
        Assert.True(game.LevelInPlay());
        Assert.True(!log.Lines.Any(l => l.Contains("Exception", StringComparison.Ordinal) || l.StartsWith("Error", StringComparison.Ordinal)), string.Join("\n", log.Lines.Where(l => l.StartsWith("Error", StringComparison.Ordinal))));
    }

    /// <summary>
    /// Walks the entry button through its life: hidden without an event, shown with a countdown and
    /// a badge, badge gone after the first completion, "0s" at the end. Then it tries Open in
    /// several busy states, which must each refuse.
    /// </summary>
    [Fact]
    public void The_entry_button_shows_with_the_event_counts_down_to_0s_keeps_its_badge_until_a_first_completion_and_refuses_a_busy_game()
    {
        using var game = Boot();
        var g = game.Game;
        var entry = game.App.Get<OpenButton>();
        Assert.False(entry.Content!.ActiveSelf);

        // The event starts while the level screen is shown.
        g.ReplaceScavengerHuntEventEndDateTime(TimeService.Instance.UtcNow.AddHours(26).AddMinutes(1));
        g.isScavengerHuntEventAvailable = true;
        game.RunFrames(2);
        Assert.True(entry.Content.ActiveSelf);
        Assert.Equal("1d 2h", entry.EventEndLabel!.Text);
        Assert.True(entry.Notification!.Active);

        g.isFirstTimeHuntCompleted = true;
        game.RunFrames(1);
        Assert.False(entry.Notification.Active);
        // Setting the button up again must not bring the badge back, so the completed flag has to
        // be read during setup as well as when it changes.
        entry.Setup();
        Assert.False(entry.Notification.Active);

        // At the end it reads "0s" and stays shown.
        g.ReplaceScavengerHuntEventEndDateTime(TimeService.Instance.UtcNow.AddSeconds(1));
        entry.Setup();
        Assert.Equal("0h 0m", entry.EventEndLabel.Text);
        game.RunUntil(() => entry.EventEndLabel.Text == "0s", 300, "the countdown's end");
        game.RunFrames(5);
        Assert.Equal("0s", entry.EventEndLabel.Text);
        Assert.True(entry.Content.ActiveSelf);

        // A press waits for a game at rest: no ended level, no popup, nothing blocking the interface.
        foreach (var (busy, calm) in new (Action Busy, Action Calm)[]
                 {
                     (() => g.isLevelComplete = true, () => g.isLevelComplete = false),
                     (() => g.isLevelFailed = true, () => g.isLevelFailed = false),
                     (() => g.ReplaceGameUiBlockers([new object()]), () => g.ReplaceGameUiBlockers([])),
                 })
        {
            busy();
            Assert.False(OpenButton.Open(game.Contexts));
            Assert.False(g.isScavengerHuntOpened);
            calm();
        }
        var popup = g.CreateAppPopup(HuntScene.NewTutorialPopupTemplate, false);
        game.RunFrames(3);
        Assert.False(OpenButton.Open(game.Contexts));
        popup.isDestroyed = true;
        // The condition itself presses the button: it is refused while the popup is still going,
        // and the first press that succeeds ends the wait and leaves the hunt open.
        game.RunUntil(() => OpenButton.Open(game.Contexts), 120, "the popup closed");
    }

    /// <summary>
    /// The back key has to do the same as the close button: the opened flag drops, the game resumes
    /// and the screen's view is gone.
    /// </summary>
    [Fact]
    public void The_back_key_leaves_the_hunt()
    {
        using var game = Boot();
        StartEvent(game);
        Enter(game);
        game.Backend.TapKey(Platform.Input.InputState.BackKey);
        game.RunUntil(() => !game.Contexts.gameState.isPause && !game.Game.isScavengerHuntOpened, 120, "the hunt closed by the back key");
        Assert.Null(game.App.Find<ScavengerHuntUiView>());
    }

    /// <summary>
    /// Checks the corner test behind "in sight": 4 corners on the screen count as fully visible, 1
    /// to 3 as visible only, and an inactive object as not visible wherever it lies.
    /// </summary>
    [Fact]
    public void A_group_tiles_icon_counts_as_fully_in_sight_only_while_shown_with_every_corner_on_the_screen()
    {
        using var game = Boot();
        StartEvent(game);
        Enter(game);
        game.RunFrames(5);
        var tiles = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntObjectGroup, GameMatcher.View)).GetEntities()
            .Select(e => e.view.Value).OfType<CollectableGroupProgressView>().ToList();
        // Picks a tile whose icon is wholly on the screen to begin with, since some tiles of the
        // list may lie outside it. Without such a start the later loss of corners would show
        // nothing.
        var image = tiles.First(t => t.GroupImage is { } i && i.SceneObject.RectTransform().IsFullyVisibleFrom()).GroupImage!.SceneObject.RectTransform();
        Assert.Equal(4, image.CountCornersVisibleFrom());
        Assert.True(image.IsVisibleFrom());
        // The window shrunk under the tile leaves some of its corners outside: in sight, no longer fully.
        game.Backend.ScreenWidth = (int)image.ScreenRect.Center.X;
        Assert.InRange(image.CountCornersVisibleFrom(), 1, 3);
        Assert.True(image.IsVisibleFrom());
        Assert.False(image.IsFullyVisibleFrom());
        image.SceneObject.SetActive(false);
        Assert.False(image.IsVisibleFrom());
    }

    /// <summary>
    /// Drops the opened flag and raises it one frame later, while the first visit is still being
    /// taken down. The new visit must wait for that, or objects of both would exist together.
    /// </summary>
    [Fact]
    public void An_open_while_the_previous_visit_still_closes_waits_for_it_and_builds_the_hunt_again()
    {
        using var game = Boot();
        StartEvent(game);
        Enter(game);
        game.Game.isScavengerHuntOpened = false;
        game.RunFrames(1);
        game.Game.isScavengerHuntOpened = true;
        game.RunUntil(() => game.App.Find<ScavengerHuntUiView>() is not null && Shown(game).Count > 0 && !game.Contexts.app.isAsyncLoading, 300, "the hunt open again");
        // 32 is one full set. A higher number would mean that objects of the earlier visit were
        // left over. After the close below the count must be 0.
        Assert.Equal(32, game.Game.GetGroup(GameMatcher.ScavengerHuntCollectable).count);
        Assert.True(game.Contexts.gameState.isPause);
        CloseButton.Close(game.Contexts);
        game.RunUntil(() => !game.Contexts.gameState.isPause, 120, "the hunt closed");
        Assert.Equal(0, game.Game.GetGroup(GameMatcher.ScavengerHuntCollectable).count);
    }

    /// <summary>
    /// Tests the camera controller's two kinds of limit: a hard one that is never passed, and a
    /// tighter safe one that may be passed during a gesture and is returned to afterwards.
    /// </summary>
    [Fact]
    public void A_drag_pans_the_square_and_glides_on_the_wheel_zooms_and_both_spring_back_inside_their_limits()
    {
        using var game = Boot();
        StartEvent(game);
        Enter(game);
        var controller = HuntCamera.Controller(game.Game)!;
        // Lets the camera come to rest first, so that movement measured from start comes from the
        // drag alone.
        game.RunFrames(60);
        var start = controller.Position;
        var centre = new Vector2(GameHarness.Width / 2f, GameHarness.Height / 2f);
        // Dragging the picture to the right moves the view to the left, and it glides on after the release.
        game.Backend.Drag(centre, centre + new Vector2(120, 0), moveFrames: 4);
        game.RunFrames(6);
        var released = controller.Position;
        Assert.True(released.X < start.X - 1, $"{start} -> {released}");
        // The drag is purely horizontal, so the height must stay equal to two decimals.
        Assert.Equal(start.Y, released.Y, 2);
        game.RunFrames(2);
        Assert.True(controller.Position.X <= released.X);

        // A drag far past the square's edge stops at the clamp and springs back inside the safe bounds.
        for (var i = 0; i < 6; i++)
        {
            game.Backend.Drag(centre, centre + new Vector2(400, 0), moveFrames: 3);
            game.RunFrames(5);
        }
        game.RunFrames(120);
        Assert.Equal(0, controller.BoundsOffset().X, 2);

        // A notch away from the player zooms out, one towards the player zooms in.
        for (var i = 0; i < 20; i++) controller.Wheel(-1);
        Assert.Equal(controller.ZoomMin, controller.Zoom, 2);
        game.RunFrames(120);
        Assert.Equal(controller.ZoomMin + controller.ZoomSafeOffset, controller.Zoom, 1);
        // More notches than the range needs, all in one frame, so the zoom would go past ZoomMax
        // if the upper limit were not kept.
        for (var i = 0; i < 40; i++) controller.Wheel(1);
        Assert.True(controller.Zoom <= controller.ZoomMax);
    }

    /// <summary>Gives the shipped configuration other tutorial steps, as a remote asset would.</summary>
    private static void SetTutorialLevels(GameHarness game, TutorialState[] levels) =>
        typeof(ScriptableScavengerHuntConfig).GetField("_tutorialLevels", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(game.Contexts.config.scavengerHunt, levels);

    /// <summary>
    /// Runs a tutorial of three steps to see that a step beyond the two shipped ones is shown with
    /// its own text and shade, and that it ends without a tap. It also checks that a tap counts
    /// only when the overlay is fully shown.
    /// </summary>
    [Fact]
    public void A_third_tutorial_step_explains_with_the_second_shade_and_goes_on_by_itself_without_a_tap_event()
    {
        using var game = Boot();
        var shipped = game.Contexts.config.scavengerHunt.TutorialLevels;
        // The third step reuses the first step's data. It must still be handled by its position in
        // the list, as the Step3 text and the second shade show. Set before Enter, so the tutorial
        // starts with the new list.
        SetTutorialLevels(game, [shipped[0], shipped[1], shipped[0]]);
        StartEvent(game, tutorialDone: false);
        Enter(game);
        TutorialPopup? overlay = null;
        // Stops while the overlay is fading in: its alpha is above 0 but it is not yet visible.
        // Waiting for the popup alone could end before the fade has begun.
        game.RunUntil(() => (overlay = game.Popup<TutorialPopup>()) is not null && overlay.InfoView!.Alpha > 0, 300, "the first step appearing");
        // A tap while the overlay still appears counts for nothing.
        Assert.False(overlay!.IsVisible);
        game.Backend.Tap(new Vector2(GameHarness.Width / 2f, GameHarness.Height / 2f));
        game.RunUntil(() => overlay.IsVisible, 60, "the first step shown");
        game.RunFrames(30);
        Assert.Equal(0, game.Game.tutorialStep.Value);
        game.Backend.Tap(new Vector2(GameHarness.Width / 2f, GameHarness.Height / 2f));
        game.RunUntil(() => game.Game.tutorialStep.Value == 1 && overlay.IsVisible, 300, "the second step shown");
        var pointed = Shown(game).Single(v => v.LinkedEntity!.scavengerHuntObjectGroup.Value == shipped[1].GroupName && v.LinkedEntity.scavengerHuntObjectIndex.Value == shipped[1].Index);
        Click(game, pointed);
        Assert.False(overlay!.HandView!.IsAnimating);

        // From here to the tutorial's end the test makes no tap, so the step can only have ended
        // by itself.
        game.RunUntil(() => game.Game.tutorialStep.Value == 2 && overlay.Shade2!.SceneObject.ActiveSelf && overlay.IsVisible, 300, "the third step shown");
        Assert.Equal("ScavengerHunt.Tutorial.Step3", overlay.TutorialLabel!.LocalizeTextKey);
        Assert.True(overlay.Shade2!.SceneObject.ActiveSelf);
        Assert.False(overlay.Shade1!.SceneObject.ActiveSelf);
        Assert.True(overlay.InteractableImage!.RaycastTarget);
        game.RunUntil(() => game.Game.isScavengerHuntTutorialComplete && game.Popup<TutorialPopup>() is null, 300, "the tutorial's end");
        var events = game.Events(ScavengerHuntTrackingEvents.ScavengerHuntTutorialComplete);
        Assert.Equal(["tutorial_start", "grandma", shipped[1].GroupName + "_" + shipped[1].Index, "tutorial_complete"],
            events.Select(e => (string)e.Get(ScavengerHuntTrackingEvents.ScavengerHuntTutorialStepNameParam)!));
        // Three steps still give four events with indexes 0 to 3: the third step adds none of its
        // own, and "tutorial_complete" follows directly on the find.
        Assert.Equal([0L, 1L, 2L, 3L], events.Select(e => Convert.ToInt64(e.Get(ScavengerHuntTrackingEvents.ScavengerHuntTutorialStepIndexParam))));
    }

    /// <summary>
    /// Closes the hunt between the creation of the overlay and its first showing. The delayed
    /// showing must not happen on a closed hunt, nor log an error.
    /// </summary>
    [Fact]
    public void A_hunt_closed_while_its_tutorial_overlay_waits_to_show_leaves_nothing_behind()
    {
        using var game = Boot();
        using var log = new LogCapture("*", withLoggerName: true);
        StartEvent(game, tutorialDone: false);
        Enter(game);
        TutorialPopup? overlay = null;
        game.RunUntil(() => (overlay = game.Popup<TutorialPopup>()) is not null, 300, "the tutorial's overlay");
        Assert.False(overlay!.IsVisible);

        CloseButton.Close(game.Contexts);
        game.RunUntil(() => !game.Game.isScavengerHuntOpened && game.Popup<TutorialPopup>() is null, 300, "the hunt closed");
        // Its wait runs out after the close: nothing shows again.
        game.RunFrames(120);
        // The reference kept from before the close allows a look at the old overlay itself, which
        // a lookup by type no longer finds.
        Assert.False(overlay.SceneObject.ActiveInHierarchy);
        Assert.False(overlay.IsVisible);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error|"));
    }

    /// <summary>
    /// Compares two positions on the screen: the named object's point, projected by the camera, and
    /// the rectangle of the first shade. The point must lie within the rectangle even while the
    /// camera moves.
    /// </summary>
    [Fact]
    public void The_tutorials_highlight_sits_on_the_object_each_step_names()
    {
        using var game = Boot();
        StartEvent(game, tutorialDone: false);
        Enter(game);
        TutorialPopup? overlay = null;
        // Waits for the given step and compares at frames 0, 20, 40 and 60 after it is shown. The
        // overlay is kept in the outer variable so that the whole check works on the instance the
        // wait found.
        void AssertOnTheNamedObject(int step)
        {
            game.RunUntil(() => (overlay = game.Popup<TutorialPopup>()) is { IsVisible: true } && game.Game.tutorialStep.Value == step, 300, $"the tutorial's step {step} shown");
            // The camera glides to the object first; the highlight must sit on it all the way and once it is there.
            for (var frame = 0; frame < 80; frame += 20)
            {
                var expected = HuntTutorialState.Expected(game.Contexts)!;
                var named = game.Game.GetCollectablesByGroup(expected.GroupName).Single(e => e.scavengerHuntObjectIndex.Value == expected.Index);
                var view = (CollectableView)named.view.Value;
                Assert.True(view.IsShown, $"step {step}: the named {expected.GroupName} {expected.Index} is shown");
                var point = HuntCamera.Controller(game.Game)!.WorldToScreenPoint(named.position3.Value);
                var hole = overlay!.Shade1!.ScreenRect;
                Assert.True(hole.Contains(point), $"step {step}, frame {frame}: the highlight {hole} misses the {expected.GroupName} at {point}");
                game.RunFrames(20);
            }
        }
        AssertOnTheNamedObject(0);
        game.Backend.Tap(new Vector2(GameHarness.Width / 2f, GameHarness.Height / 2f));
        AssertOnTheNamedObject(1);
    }

    /// <summary>
    /// Pans after a real tutorial rather than with the tutorial marked as done, so a camera lock or
    /// an input cover left over from the overlay would show up as a drag that moves nothing.
    /// </summary>
    [Fact]
    public void After_a_first_visits_tutorial_a_drag_anywhere_on_the_square_pans_it_and_never_past_its_bounds()
    {
        using var game = Boot();
        StartEvent(game, tutorialDone: false);
        Enter(game);
        HuntTutorialPlayer.PlayToEnd(game);
        var controller = HuntCamera.Controller(game.Game)!;
        game.RunFrames(60);
        var bounds = HuntSceneBuilder.PanBounds;
        // Presses away from the centre too: over objects, decoration and the paving, each drag moves the view.
        foreach (var (from, by) in new[] { (new Vector2(270, 480), new Vector2(-150, 0)), (new Vector2(120, 300), new Vector2(0, 160)), (new Vector2(420, 600), new Vector2(120, -120)) })
        {
            var before = controller.Position;
            game.Backend.Drag(from, from + by, moveFrames: 4);
            game.RunFrames(3);
            Assert.True(Vector2.Distance(before, controller.Position) > 0.5f, $"a drag from {from} by {by}: {before} -> {controller.Position}");
        }
        // Flung hard against every side, the view stops at the square's edge and settles inside it.
        foreach (var by in new[] { new Vector2(500, 0), new Vector2(-500, 0), new Vector2(0, 500), new Vector2(0, -500) })
        {
            for (var i = 0; i < 5; i++)
            {
                game.Backend.Drag(new Vector2(270, 480), new Vector2(270, 480) + by, moveFrames: 2);
                game.RunFrames(2);
                var view = controller.CameraBounds;
                Assert.InRange(view.Min.X, bounds.Min.X - 0.01f, bounds.Max.X);
                Assert.InRange(view.Max.X, bounds.Min.X, bounds.Max.X + 0.01f);
                Assert.InRange(view.Min.Y, bounds.Min.Y - 0.01f, bounds.Max.Y);
                Assert.InRange(view.Max.Y, bounds.Min.Y, bounds.Max.Y + 0.01f);
            }
            // During the flings the view may stand between the safe and the outer bounds. Only
            // after this rest must its offset from the safe bounds be practically zero.
            game.RunFrames(90);
            Assert.True(controller.BoundsOffset().Length() < 0.01f, $"settled {controller.BoundsOffset()} outside the safe bounds");
        }
    }

    /// <summary>
    /// Follows the scheduled reminders by their ids through the event: three are pending from the
    /// start, the hourly one only after a find, and none once the hunt is complete.
    /// </summary>
    [Fact]
    public void Reminders_come_a_day_and_two_after_the_start_before_the_end_and_after_finds_and_go_once_the_hunt_is_complete()
    {
        using var game = Boot();
        var g = game.Game;
        g.ReplaceScavengerHuntEventEndDateTime(TimeService.Instance.UtcNow.AddDays(7).AddHours(-1));
        g.isScavengerHuntEventAvailable = true;
        g.isScavengerHuntTutorialComplete = true;
        game.RunFrames(2);
        static bool Pending(int id) => NotificationService.Instance.IsEventScheduled(id);
        Assert.True(Pending(NotificationsFeature.Reminder24Id) && Pending(NotificationsFeature.Reminder48Id) && Pending(NotificationsFeature.EndsSoonId));
        Assert.False(Pending(NotificationsFeature.HourlyId));

        Enter(game);
        var shown = Shown(game);
        // Taps the view directly, as only the find matters here and not the click. The first find
        // schedules the hourly reminder and raises its stored count to 1; the second finds one
        // pending and leaves the count as it is.
        shown[0].Tap();
        game.RunFrames(2);
        Assert.True(Pending(NotificationsFeature.HourlyId));
        Assert.Equal(1, GamePreferences.Store.GetInt(ScheduleHourlyNotificationSystem.CountKey));
        // A pending reminder is not moved by the next find.
        shown[1].Tap();
        game.RunFrames(2);
        Assert.Equal(1, GamePreferences.Store.GetInt(ScheduleHourlyNotificationSystem.CountKey));

        // Marks every object found at once, so the hunt is complete without playing through its
        // steps. All four reminders must then be withdrawn.
        foreach (var e in g.GetGroup(GameMatcher.ScavengerHuntCollectable).GetEntities()) e.isScavengerHuntCollected = true;
        game.RunFrames(3);
        Assert.True(g.isHuntComplete);
        Assert.False(Pending(NotificationsFeature.Reminder24Id) || Pending(NotificationsFeature.Reminder48Id) || Pending(NotificationsFeature.EndsSoonId) || Pending(NotificationsFeature.HourlyId));
    }

    /// <summary>
    /// Compares three records of the same visit: the running duration on the entity, the totals in
    /// the preferences and the values sent with the close event.
    /// </summary>
    [Fact]
    public void A_visit_counts_as_a_session_and_its_time_is_added_to_the_stored_total()
    {
        using var game = Boot();
        StartEvent(game);
        Enter(game);
        game.RunFrames(60);
        // Read before the close, because the visit goes on counting while the hunt shuts. The
        // stored total can therefore be somewhat larger, and the check is "at least" and not
        // "equal".
        var visit = game.Game.scavengerHuntCurrentSessionDuration.Value;
        Assert.True(visit > 0);
        CloseButton.Close(game.Contexts);
        game.RunUntil(() => !game.Contexts.gameState.isPause, 120, "the hunt closed");
        Assert.Equal(1, GamePreferences.Store.GetInt(UpdateSessionMetadataSystem.Key));
        var total = GamePreferences.Store.GetFloat(AccumulateTotalSessionDurationSystem.Key);
        Assert.True(total >= visit);
        var close = game.Events(ScavengerHuntTrackingEvents.ScavengerHuntClose).Single();
        Assert.Equal(total, Convert.ToSingle(close.Get("total_duration")), 3);
        // No object was found in this visit, so the hunt is reported as unfinished, and as the
        // first and only session of the event.
        Assert.Equal("in progress", close.Get("result"));
        Assert.Equal(1L, Convert.ToInt64(close.Get("total_event_sessions")));
    }

    /// <summary>
    /// Compares the two text forms for the same time. 429 seconds are "7m : 9s" on the screen but
    /// "0h 7m" on the entry button, which shows no seconds; 9 seconds become "9s" and "0h 0m". Zero
    /// and negative times read "0s" in both.
    /// </summary>
    [Theory]
    [InlineData(3 * 86400 + 5 * 3600, "3d : 5h", "3d 5h")]
    [InlineData(5 * 3600 + 7 * 60, "5h : 7m", "5h 7m")]
    [InlineData(7 * 60 + 9, "7m : 9s", "0h 7m")]
    [InlineData(9, "9s", "0h 0m")]
    [InlineData(0, "0s", "0s")]
    [InlineData(-10, "0s", "0s")]
    public void Countdowns_show_the_largest_units_left(int seconds, string screen, string entry)
    {
        Assert.Equal(screen, HuntCountdown.Screen(TimeSpan.FromSeconds(seconds)));
        Assert.Equal(entry, HuntCountdown.Entry(TimeSpan.FromSeconds(seconds)));
    }

    /// <summary>
    /// Step is a number that tells when the countdown text must be written again. Two things are
    /// checked over three days: it changes whenever the text changes, and it does not take
    /// noticeably more values than there are texts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_countdown_step_moves_whenever_the_text_does_and_no_finer_than_it_shows(bool entryForm)
    {
        string Text(TimeSpan left) => entryForm ? HuntCountdown.Entry(left) : HuntCountdown.Screen(left);
        var steps = new HashSet<long>();
        var texts = new HashSet<string>();
        // Begins below zero to include the time after the end. Steps of 0.7 seconds are shorter
        // than the finest unit shown, so no text is jumped over, and they fall on changing
        // fractions of a second.
        for (var seconds = -2.0; seconds < 3 * 86400; seconds += 0.7)
        {
            var (left, next) = (TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(seconds + 0.7));
            // Only one direction is tested here: a new text needs a new step. A step that changes
            // without a new text is caught by the counts at the end.
            if (Text(left) != Text(next))
                Assert.True(HuntCountdown.Step(left, entryForm) != HuntCountdown.Step(next, entryForm), $"{seconds} s");
            // Sets keep distinct values only. In the entry form three days give about 1,489 texts:
            // 48 for the hours above one day, 1,440 for the minutes of the last day and one "0s".
            // A step for every second would give some 259,200 values and fail.
            steps.Add(HuntCountdown.Step(left, entryForm));
            texts.Add(Text(left));
        }
        // One step per text shown, but for the moment under a second before the end, which reads "0s" like the end.
        Assert.InRange(steps.Count, texts.Count, texts.Count + 1);
    }
}
