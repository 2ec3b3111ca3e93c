/*
 * Drives the traffic-puzzle mode end to end inside a booted game: entering, winning, losing,
 * skipping, leaving, the camera and the booster bar. Each test boots its own GameHarness, starts
 * the mode through TrafficPuzzleGameService and then alternates actions with RunUntil or
 * RunFrames, because the game only advances when frames are run. Results are read from the shared
 * contexts (level flags, level counts, next car) and from the popups and interface found in the
 * mode's scene. Entry and exit have to be queued to run within a frame, and a test must wait for
 * the board and its next car before it touches anything.
 */
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.Views.GameUi;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// Entering the mode clears the main lot and the mode shares the main game's level-end flags: neither the cleared
/// lot nor a won mode level may complete the main track's level or open its popups (a won mode level opens the mode's
/// own, which pays diamonds and goes on), and the main HUD stays hidden while the mode runs.
/// </summary>
public class TrafficPuzzleEntryTests
{
    /// <summary>
    /// Walks one full round trip: enter, win the first level, collect the reward, reach the second
    /// level and leave. The main track's completed count is read before entry and compared after
    /// the win, after the reward and after the exit, so a change at any stage shows up.
    /// </summary>
    [Fact]
    public void Entering_and_winning_the_mode_leave_the_main_track_and_its_popups_alone()
    {
        // The harness is disposed at the end of the test, so the game it boots lives only as long
        // as this method.
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var completed = contexts.game.completedLevels.Value;
        var service = TrafficPuzzleGameService.Instance!;

        OnMainThread(() => service.StartCurrentLevel(contexts));
        // IsRunning alone is not taken as ready: the next-car component is awaited too, since a
        // placement needs a car on offer. RunUntil gets a limit of 600 frames and a text naming
        // what was awaited.
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        // The checks that follow are mostly about things that must not happen. The extra 240
        // frames give a wrongly raised win flag or a late popup time to appear; checking at once
        // could pass too early.
        game.RunFrames(240);

        Assert.False(contexts.game.isLevelComplete, "the mode counts as won at entry");
        Assert.Empty(OpenPopups(contexts));
        Assert.False(MainHud(contexts).ActiveInHierarchy, "the main HUD shows over the mode");

        // Takes the first spawn tile with no level element on its cell. First throws when every
        // spawn tile is occupied, so a changed first level would fail here rather than at the
        // placement.
        var spawn = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()
            .First(t => t.trafficPuzzleTileType.Value == TileType.Spawn && contexts.trafficPuzzle.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null);
        Assert.True(TileView.TryPlace(contexts, spawn));
        // A single placed car is expected to win the first mode level; if that level's goals grow,
        // this wait runs out.
        game.RunUntil(() => contexts.game.isLevelComplete, 600, "the first mode level won");
        game.RunFrames(240);

        // Only the mode's own popup opens; its Continue pays the level's diamonds and starts the next level.
        Assert.Equal([TrafficPuzzleLevelCompletePopup.TemplateName], OpenPopups(contexts));
        // The win flag is shared with the main game, so a main-track system reacting to it would
        // have raised this count.
        Assert.Equal(completed, contexts.game.completedLevels.Value);
        var reward = TrafficPuzzleLevelCompletePopup.Reward(contexts);
        // InRange includes both ends, so 10 and 19 themselves are accepted. The reward is kept in
        // a variable because the label, the counter and the balance are all compared with it
        // further down.
        Assert.InRange(reward, 10, 19);
        // The reward badge has popped in with the level's diamonds, and Continue came in after it.
        var won = game.Popup<TrafficPuzzleLevelCompletePopup>()!;
        // The invariant culture keeps the expected text independent of the language settings of
        // the machine that runs the test.
        Assert.Equal("+" + reward.ToString(System.Globalization.CultureInfo.InvariantCulture), won.challengeReward!.Text);
        Assert.Equal(System.Numerics.Vector3.One, won.challengeReward.Inside!.Transform.LocalScale);
        Assert.True(won.ContinueButton!.IsInteractable);
        // Under the won popup the interface's back button leaves nothing: the popup decides what comes next.
        var hud = Hud(game);
        // The click is invoked on the button itself instead of being tapped on the screen, so the
        // handler runs even though the popup lies over it. What is tested is the handler's own
        // refusal.
        hud.BackButton!.InvokeButtonClick();
        game.RunFrames(30);
        Assert.True(service.IsRunning, "the back button left the mode under the won popup");
        Assert.Equal([TrafficPuzzleLevelCompletePopup.TemplateName], OpenPopups(contexts));

        // The paid diamonds fly into the interface's counter, which counts up as they land and ends on the balance.
        game.TapPopupButton();
        // The sequence must be seen to exist before its absence is awaited: it is also null before
        // the flight starts, so waiting only for null would succeed immediately.
        game.RunUntil(() => hud.Diamonds!.ParticleSequence is not null, 600, "the diamonds flying");
        // While the icons are under way the label must still lag behind. With a reward of 12, for
        // example, any number up to 11 passes and 12 fails.
        Assert.True(int.Parse(hud.DiamondsLabel!.Text, System.Globalization.CultureInfo.InvariantCulture) < reward, "the counter showed the balance before the icons landed");
        game.RunUntil(() => hud.Diamonds!.ParticleSequence is null, 120, "the diamonds landed");
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.DiamondsLabel!.Text);
        // Three signs together mean the next level is really in play: the count moved to 1, a car
        // is on offer, and the shared win flag was cleared. Without the last one the finished
        // level's state could be mistaken for the new one's.
        game.RunUntil(() => contexts.gameState.trafficPuzzleCompletedLevels.Value == 1 && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType
            && !contexts.game.isLevelComplete, 600, "the next mode level started");
        // Equality with the reward holds because this player had no diamonds before the win;
        // paying twice would give double the amount. The next line checks that the same number
        // reached the stored preferences, not just the inventory in memory.
        Assert.Equal(reward, Inventory.Instance!.GetCurrency(CurrencyTypes.Diamonds)!.Amount);
        Assert.Equal(reward, GamePreferences.Store.GetInt("TrafficPuzzle.Currency.Diamonds"));
        Assert.Empty(OpenPopups(contexts));
        Assert.Equal(completed, contexts.game.completedLevels.Value);

        // The exit goes through the same queue as the entry. It is finished only when the service
        // has stopped, a main level is in play and no load is pending, so all three are awaited.
        OnMainThread(service.ExitToMainLevels);
        game.RunUntil(() => !service.IsRunning && game.LevelInPlay() && !contexts.app.isAsyncLoading, 600, "back on the main track");
        game.RunFrames(30);

        // After the return the main track must look as it did before entry: same count, no win
        // flag left over from the mode, and its interface visible again.
        Assert.Equal(completed, contexts.game.completedLevels.Value);
        Assert.False(contexts.game.isLevelComplete);
        Assert.True(MainHud(contexts).ActiveInHierarchy, "the main HUD stays hidden after the mode");
    }

    /// <summary>
    /// Follows the camera component through entry, a resize and the exit. The comparison is by
    /// instance: the mode brings a camera of its own, and leaving must restore the very object that
    /// was there before.
    /// </summary>
    [Fact]
    public void The_modes_camera_frames_the_board_refits_on_a_resize_and_hands_the_games_camera_back_on_leaving()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        // Kept before entry because the camera component is replaced while the mode runs;
        // afterwards this variable is the only handle on the game's own camera.
        var mainCamera = contexts.game.camera.Value;

        OnMainThread(() => service.StartCurrentLevel(contexts));
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        game.RunFrames(30);

        var camera = contexts.game.camera.Value;
        Assert.NotSame(mainCamera, camera);
        // The mode's camera hangs under an object that carries a CameraView, so a missing parent
        // or a parent without that component both fail here.
        Assert.NotNull(camera.Transform.Parent?.SceneObject.GetComponent<CameraView>());
        Assert.False(mainCamera.SceneObject.ActiveSelf, "the game's camera still draws under the mode's");
        var bounds = contexts.trafficPuzzleMeta.trafficPuzzleLevelBounds.Value;
        AssertFramed(camera, bounds);

        // A window turned to landscape frames the same board again, without a new level.
        var portraitSize = camera.OrthographicSize;
        // No frame is run between this assignment and the checks, so the new fit has to be in
        // place as soon as the size is read. Moving the refit into a per-frame system would break
        // the test.
        camera.PixelSize = new System.Numerics.Vector2(1280, 720);
        Assert.NotEqual(portraitSize, camera.OrthographicSize);
        AssertFramed(camera, bounds);

        // Leaves the mode with the landscape size still set, then expects the original camera to
        // be both current and switched on again.
        OnMainThread(service.ExitToMainLevels);
        game.RunUntil(() => !service.IsRunning && game.LevelInPlay() && !contexts.app.isAsyncLoading, 600, "back on the main track");
        Assert.Same(mainCamera, contexts.game.camera.Value);
        Assert.True(mainCamera.SceneObject.ActiveSelf, "the game's camera stayed off after the mode");
    }

    /// <summary>Every corner of the board's cells shows on the screen.</summary>
    private static void AssertFramed(Platform.World.Camera camera, Platform.Mathematics.RectInt bounds)
    {
        // Cells are centred on whole coordinates and the bounds hold the distance between the
        // outermost centres, so half a cell is added on each side. Bounds of (0, 0, 4, 4) describe
        // five by five cells reaching from -0.5 to 4.5. Two opposite corners are enough for an
        // upright rectangle seen by an unrotated orthographic camera.
        foreach (var (x, y) in new[] { (bounds.x - 0.5f, bounds.y - 0.5f), (bounds.x + bounds.width + 0.5f, bounds.y + bounds.height + 0.5f) })
        {
            // The projected point is in pixels, which is why it is compared with the camera's
            // PixelSize; both edges of the screen count as visible.
            var point = camera.WorldToScreenPoint(new System.Numerics.Vector3(x, y, 0));
            Assert.InRange(point.X, 0, camera.PixelSize.X);
            Assert.InRange(point.Y, 0, camera.PixelSize.Y);
        }
    }

    /// <summary>
    /// Loses the same level twice and takes a different way out each time: first trying again,
    /// which leaves the count at 0, then skipping for a video, which moves it to 1 and records the
    /// result "skip".
    /// </summary>
    [Fact]
    public void A_lost_mode_level_is_tried_again_or_skipped_for_a_video_and_never_continued()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        OnMainThread(() => service.StartCurrentLevel(contexts));
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");

        // Raises the shared fail flag directly rather than playing the board to a loss, then waits
        // for the popup that answers it. The flag must have been cleared since the previous loss,
        // so the first retry is awaited in full before this is called again.
        void Lose()
        {
            contexts.game.isLevelFailed = true;
            game.RunUntil(() => game.Popup<TrafficPuzzleLevelFailPopup>() is not null, 600, "the fail popup");
        }

        Lose();
        // As under the won popup, the back button's handler runs but must do nothing; both the
        // mode and the popup have to survive the next 30 frames.
        Hud(game).BackButton!.InvokeButtonClick();
        game.RunFrames(30);
        Assert.True(service.IsRunning && game.Popup<TrafficPuzzleLevelFailPopup>() is not null, "the back button left the mode under the fail popup");
        game.TapPopupButton();
        // The popup closing is not enough: the fail flag must be down and a car on offer,
        // otherwise the second loss would be raised on a level that has not restarted.
        game.RunUntil(() => game.Popup<TrafficPuzzleLevelFailPopup>() is null && !contexts.game.isLevelFailed && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType,
            600, "the level started again");
        Assert.Equal(0, contexts.gameState.trafficPuzzleCompletedLevels.Value);

        Lose();
        // The popup is fetched anew after the second loss, since the first one was closed by the
        // retry.
        var popup = game.Popup<TrafficPuzzleLevelFailPopup>()!;
        // The button may not accept input yet when the popup appears, so the tap waits until it is
        // interactable.
        game.RunUntil(() => popup.SkipButton!.IsInteractable, 600, "the skip button usable");
        game.Tap(popup.SkipButton!);
        game.RunUntil(() => contexts.gameState.trafficPuzzleCompletedLevels.Value == 1 && game.Popup<TrafficPuzzleLevelFailPopup>() is null, 600, "the level skipped");
        Assert.Equal("skip", contexts.game.levelEndResult.Value);
        Assert.Empty(OpenPopups(contexts));
    }

    /// <summary>
    /// Runs the same loss under two advert outcomes. With Decline the skip is tried first and must
    /// change nothing; both cases then try again, which has to restart the level whether or not an
    /// advert was shown.
    /// </summary>
    [Theory]
    [InlineData(DebugAdMode.Decline)] // the video is closed before its reward: the skip does nothing
    [InlineData(DebugAdMode.Fail)] // no advert shows at all: the interstitial before trying again fails
    public void Without_the_videos_reward_a_skip_leaves_the_fail_popup_open_and_try_again_restarts_whatever_the_advert_did(DebugAdMode ads)
    {
        using var game = GameHarness.Boot(ads: ads);
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        OnMainThread(() => service.StartCurrentLevel(contexts));
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        contexts.game.isLevelFailed = true;
        game.RunUntil(() => game.Popup<TrafficPuzzleLevelFailPopup>() is not null, 600, "the fail popup");
        // Only the declined video goes through the skip button; the Fail case jumps straight to
        // trying again.
        if (ads == DebugAdMode.Decline)
        {
            var popup = game.Popup<TrafficPuzzleLevelFailPopup>()!;
            game.RunUntil(() => popup.SkipButton!.IsInteractable, 600, "the skip button usable");
            game.Tap(popup.SkipButton!);
            game.RunFrames(120);
            // Compared by instance, so a popup that closed and was opened again during the 120
            // frames would also fail.
            Assert.Same(popup, game.Popup<TrafficPuzzleLevelFailPopup>());
            Assert.Equal(0, contexts.gameState.trafficPuzzleCompletedLevels.Value);
            // The result component may not exist at all when nothing ended the level, so its
            // presence is tested before its value is read.
            Assert.False(contexts.game.hasLevelEndResult && contexts.game.levelEndResult.Value == "skip", "the level was skipped without the video's reward");
        }

        game.TapPopupButton();
        game.RunUntil(() => game.Popup<TrafficPuzzleLevelFailPopup>() is null && !contexts.game.isLevelFailed && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType,
            600, "the level started again");
        Assert.Equal(0, contexts.gameState.trafficPuzzleCompletedLevels.Value);
    }

    /// <summary>
    /// Searches every root object of the mode's scene, including inactive children, so the
    /// interface is found even while hidden. Roots without one give null and are passed over; if
    /// none has it, First throws.
    /// </summary>
    private static TrafficPuzzleHud Hud(GameHarness game) =>
        game.Host.Scenes.GetSceneByName(TrafficPuzzleGameService.SceneName)!.RootObjects.Select(o => o.GetComponentInChildren<TrafficPuzzleHud>(true)).First(h => h is not null)!;

    /// <summary>The mode's entry and exit await scene loads: called from within a frame, as a button click is, they go on on the game's thread.</summary>
    private static void OnMainThread(Action action) => Platform.Tweens.TweenManager.Default.DelayedCall(0f, action, ignoreTimeScale: false);

    /// <summary>
    /// Names each live modal entity so that a failed comparison tells which popup was open. The
    /// asset key is preferred, then the view's type name, and "?" stands for an entity that has
    /// neither yet.
    /// </summary>
    private static List<string> OpenPopups(global::Kestrow.Contexts contexts) => contexts.game.GetEntities()
        .Where(e => e.hasModalCategory && !e.isDestroyed)
        .Select(e => e.hasAssetReference ? e.assetReference.Value.Key : e.hasView ? e.view.Value.GetType().Name : "?").ToList();

    /// <summary>
    /// Goes through the entities rather than the visible objects, because the tests also need the
    /// main interface while it is hidden. Single makes both a missing and a second main interface
    /// an error.
    /// </summary>
    private static Platform.Scene.SceneObject MainHud(global::Kestrow.Contexts contexts) =>
        contexts.game.GetEntities().Select(e => e.hasView ? e.view.Value as CustomGameUiView : null).Single(v => v is not null)!.SceneObject;
}

/// <summary>The booster bar of the mode's interface: arming and disarming, the locked bubble, and buying a booster the player has none of.</summary>
public class TrafficPuzzleBoosterBarTests
{
    /// <summary>
    /// Takes one booster through arming, disarming, running out and being bought, with a look at a
    /// locked one in between. The steps build on each other: the purchase part relies on the van
    /// having been disarmed and on no popup being left open.
    /// </summary>
    [Fact]
    public void A_booster_is_armed_by_its_button_explained_while_locked_and_bought_with_diamonds_when_none_is_left()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        var config = TrafficPuzzleBoard.Config;
        var van = config.GetBooster(BoosterType.RainbowVan);
        // The level after the booster bar's first, past the tutorial of the first ambulance level.
        contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(config.BoosterUiUnlockLevel);
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        game.RunFrames(60);
        var hud = game.Host.Scenes.GetSceneByName(TrafficPuzzleGameService.SceneName)!.RootObjects.Select(o => o.GetComponentInChildren<TrafficPuzzleHud>(true)).First(h => h is not null)!;
        var meta = contexts.trafficPuzzleMeta;
        // The car that was due before arming; disarming must give back exactly this one, not draw
        // another.
        var due = meta.trafficPuzzleNextCarType.Value;
        Assert.True(hud.BoosterBar!.ActiveInHierarchy, "the booster bar is hidden at its unlock level");

        var vanView = hud.BoostersParent!.Of(BoosterType.RainbowVan)!;
        Assert.Equal(BoosterIcons.RainbowVan, vanView.BoosterIcon!.Image.Icon);
        Assert.Equal(BoosterColors.Of(contexts, BoosterType.RainbowVan), vanView.BoosterIcon.Color);
        game.Tap(hud.BoosterButtonOf(BoosterType.RainbowVan)!);
        game.RunFrames(40);
        Assert.True(meta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.RainbowVan)!.isTrafficPuzzleBoosterActive);
        // Arming works by replacing the next car with the booster's car, so both the entity's
        // active flag and the offered car type are checked.
        Assert.Equal(van.CarType, meta.trafficPuzzleNextCarType.Value);
        // Armed: the selected frame, the glow behind everything on the button and the sparkle in front, grown to 1.2.
        Assert.Collection(vanView.Particles, g => Assert.IsType<BoosterGlowEffectView>(g), s => Assert.IsType<BoosterSparkleEffectView>(s));
        // Among children of one parent, later siblings are drawn over earlier ones: index 0 puts
        // the glow at the very back and the last index puts the sparkle on top.
        Assert.Equal(0, vanView.Particles[0].SceneObject.Transform.SiblingIndex);
        Assert.Equal(vanView.SceneObject.Transform.ChildCount - 1, vanView.Particles[1].SceneObject.Transform.SiblingIndex);
        Assert.Equal(BoosterGameUiView.SelectedFrameWidth, vanView.BoosterBorderImage!.Image.OutlineWidth);
        Assert.Same(BoosterGameUiView.SelectedFrame, vanView.BoosterBorderImage.Sprite);
        Assert.Equal(BoosterGameUiView.ArmedScale, vanView.SceneObject.Transform.LocalScale.X, 2);
        // Held on to before disarming, because the list is emptied then and the effect could no
        // longer be reached to check that it was switched off.
        var glow = vanView.Particles[0];
        // A second tap on the armed button disarms it. The 40 frames let the scale come back from
        // the armed size to 1 before it is compared to two decimals.
        game.Tap(hud.BoosterButtonOf(BoosterType.RainbowVan)!);
        game.RunFrames(40);
        Assert.Null(meta.trafficPuzzleBoosterActiveEntity);
        Assert.Equal(due, meta.trafficPuzzleNextCarType.Value);
        Assert.Empty(vanView.Particles);
        Assert.False(glow.SceneObject.ActiveSelf, "the glow stayed out of its pool");
        Assert.Equal(0, vanView.BoosterBorderImage.Image.OutlineWidth);
        Assert.Equal(1f, vanView.SceneObject.Transform.LocalScale.X, 2);

        // A booster of a later level only explains when it unlocks.
        game.Tap(hud.BoosterButtonOf(BoosterType.DiscoTruck)!);
        game.RunFrames(10);
        var help = Assert.Single(OverlayCanvases.Shown<HelpUiView>(contexts));
        // Only the unlock level's number is looked for, not the whole sentence, so the wording
        // around it may change freely.
        Assert.Contains(config.GetBooster(BoosterType.DiscoTruck).UnlockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), help.Label!.Text);
        // The name stands in its car's paint; the lock shows over a greyed icon and no amount.
        var truck = hud.BoostersParent.Of(BoosterType.DiscoTruck)!;
        var paint = Vexmoor.Utils.Extensions.ColorExtensions.ToHtmlColor(BoosterColors.Of(contexts, BoosterType.DiscoTruck));
        Assert.Contains($"<color=#{paint}>{contexts.app.Texts()[TrafficPuzzleHud.BoosterNameKey(BoosterType.DiscoTruck)]}</color>", help.Label.Text);
        Assert.True(truck.LockIcon!.SceneObject.ActiveSelf && !truck.BoosterAmount!.SceneObject.ActiveSelf);
        Assert.Equal(BoosterGameUiView.LockedMaterial.Of(BoosterColors.Of(contexts, BoosterType.DiscoTruck)), truck.BoosterIcon!.Color);
        // The bubble keeps the button's full height and 25 more from the button's centre.
        var button = Platform.UI.UiObjects.RectTransform(hud.BoosterButtonOf(BoosterType.DiscoTruck)!.SceneObject);
        // The bubble points at a spot above the button's centre, measured in screen pixels; one
        // decimal of tolerance absorbs rounding in the layout.
        Assert.Equal(button.ScreenRect.Center.Y + help.TargetOffset, help.Placement.Pointer.Y, 1);
        // SizeDelta is in canvas units, so the sum is multiplied by the canvas scale to get
        // pixels. A button 100 high at scale 0.5 would give 0.5 × (100 + 25) = 62.5.
        Assert.Equal(help.Canvas!.ScaleFactor * (button.SizeDelta.Y + 25), help.TargetOffset, 2);
        Assert.Null(meta.trafficPuzzleBoosterActiveEntity);

        // None left: the purchase popup sells three for diamonds, and the bought booster is armed.
        meta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.RainbowVan)!.ReplaceTrafficPuzzleItemAmount(0);
        // One frame is enough for the changed amount to reach the label, which shows a plus sign
        // instead of 0.
        game.RunFrames(1);
        Assert.Equal("+", vanView.BoosterAmount!.Text);
        var diamonds = Inventory.Instance!.GetCurrency(CurrencyTypes.Diamonds)!;
        diamonds.Add(100);
        game.Tap(hud.BoosterButtonOf(BoosterType.RainbowVan)!);
        // The property pattern fails on a null anywhere along the chain, so the wait covers the
        // popup, its offer, its costs and the button becoming responsive in one condition.
        game.RunUntil(() => game.Popup<PurchaseBoosterPopupView>()?.OfferView?.CostsView?.PurchaseButton is { RespondsToInteraction: true }, 120, "the purchase popup");
        game.RunFrames(30);
        game.Tap(game.Popup<PurchaseBoosterPopupView>()!.OfferView!.CostsView!.PurchaseButton!);
        game.RunUntil(() => meta.trafficPuzzleBoosterActiveEntity is not null, 120, "the bought booster armed");
        // Starting from 0, a purchase of three leaves 3 although one booster is already armed:
        // arming alone does not use one up.
        Assert.Equal(3, meta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.RainbowVan)!.trafficPuzzleItemAmount.Value);
        // The exact price is left open; the check only requires that something was charged.
        Assert.True(diamonds.Amount < 100);
        Assert.Null(game.Popup<PurchaseBoosterPopupView>());
    }
}
