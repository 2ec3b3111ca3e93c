/*
 * Tests gift boxes from the choice of level and coin amount up to the box played through its
 * popup. Most tests start from PresentBox, which boots the app, requests the end of the level and
 * returns once the popup is up with the box collectable. From there they press popup buttons, with
 * a fake ad service where a video is needed, and step frames until the box or the level reaches
 * the expected state. The level may complete only once the box has been dealt with.
 */
using Kestrow.App.Randomness;
using Kestrow.Features.MiniGames;
using Kestrow.Features.MiniGames.GiftBox;
using Kestrow.Features.MiniGames.GiftBox.Views;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Backend;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>Gift boxes: which levels carry one, the coins a gift pays, and the box played through its popup in the booted game.</summary>
public sealed class GiftBoxTests
{
    /// <summary>
    /// Only the two reward bounds vary; the other settings are fixed, as this configuration is used
    /// for nothing but drawing coin amounts.
    /// </summary>
    private sealed class Config(int min, int max) : IKestrowGiftBoxConfig
    {
        public bool EnableGiftBoxes => true;
        public bool TapOnBoxToOpen => false;
        public int TapsToOpen => 3;
        public int LevelStart => 1;
        public int LevelInterval => 3;
        public string CurrencyRewardIcon => GameIcons.Coin;
        public System.Numerics.Vector3 TapToCollectCameraOffset => default;
        public int CurrencyRewardMin => min;
        public int CurrencyRewardMax => max;
        public void Update() { }
    }

    [Theory]
    [InlineData(100, 260, new[] { 100, 150, 200, 250 })]
    [InlineData(120, 200, new[] { 100, 150 })]
    public void Gift_coins_are_drawn_below_the_upper_bound_and_rounded_down_to_fifties(int min, int max, int[] expected)
    {
        using var world = TestWorld.Isolate();
        // A fixed seed makes the draws the same on every run, so the set of amounts seen cannot
        // change by chance.
        RandomService.Game = new RandomService(7);
        // Collects the distinct amounts of 400 draws. Bounds of 120 and 200 allow draws from 120
        // to 199, which round down to 100 or 150: a gift can fall below the minimum, and the upper
        // bound itself is never paid.
        var seen = Enumerable.Range(0, 400).Select(_ => GiftBoxService.CoinReward(new Config(min, max))).ToHashSet();
        Assert.Equal(expected, seen.Order());
    }

    [Fact]
    public void Boxes_come_on_the_level_numbers_of_their_sequence_and_never_on_a_challenge()
    {
        using var app = AppHarness.Boot();
        var contexts = app.Contexts;
        app.RunUntil(() => contexts.game.hasCompletedLevels && contexts.config.hasKestrowGiftBoxConfig);
        var config = contexts.config.kestrowGiftBox;
        // Sweeps completed counts 0 to 29 and turns each hit into its level number by adding one.
        // ToArray runs the sweep here, before the level type is changed below.
        var levels = Enumerable.Range(0, 30).Where(completed =>
        {
            contexts.game.ReplaceCompletedLevels(completed);
            return GiftBoxService.IsGiftBoxLevel(contexts);
        }).Select(completed => completed + 1).ToArray();

        // The expected numbers follow from the loaded settings, start plus multiples of the
        // interval up to 30, so the test holds when those settings are tuned.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => config.LevelStart + i * config.LevelInterval).Where(n => n <= 30), levels);
        // Even with the force flag on, a challenge level gets no box.
        contexts.game.isGiftBoxForceEnabled = true;
        contexts.game.ReplaceLevelType("Challenge");
        Assert.False(GiftBoxService.IsGiftBoxLevel(contexts));
    }

    /// <summary>
    /// Hands the booted app over to the caller, who has to dispose it; the tests do so with a using
    /// on the returned value.
    /// </summary>
    private static (AppHarness App, GameEntity Box, GiftBoxPopUpView Popup) PresentBox(Dictionary<string, object?>? settings = null)
    {
        var app = AppHarness.Boot();
        var game = app.Contexts.game;
        // The level bounds are needed to place the box and the gift configuration to override it,
        // so neither may be touched before this wait ends.
        app.RunUntil(() => game.hasCurrentLevel && game.hasCamera && game.hasLevelBounds && app.Contexts.config.hasKestrowGiftBoxConfig);
        if (settings is not null)
        {
            var shipped = app.Contexts.config.kestrowGiftBox;
            // Takes a snapshot of each shipped property and then overwrites just the named ones,
            // so the proxy can answer for the whole interface. It must be in place before the box
            // is created.
            var values = typeof(IKestrowGiftBoxConfig).GetProperties().ToDictionary(p => p.Name, p => p.GetValue(shipped));
            foreach (var (key, value) in settings) values[key] = value;
            app.Contexts.config.ReplaceKestrowGiftBoxConfig(ConfigProxy<IKestrowGiftBoxConfig>.Create(values));
        }
        var box = GiftBoxService.CreateGiftBox(game, game.levelBounds.Value.Center, true);
        game.isLevelCompleteRequested = true;
        GiftBoxPopUpView? popup = null;
        // The assignment inside the condition keeps the popup found by the last check, so it needs
        // no second search after the wait.
        app.RunUntil(() => (popup = game.GetEntities().Where(e => e.hasView && e.isEnabled).Select(e => e.view.Value).OfType<GiftBoxPopUpView>().FirstOrDefault()) is not null,
            600, "the gift popup");
        Assert.True(box.isCollectable);
        // Completion was requested above but is held back while the box waits for an answer.
        Assert.False(game.isLevelComplete);
        return (app, box, popup!);
    }

    [Fact]
    public void A_tapped_box_brings_the_camera_along_by_the_offset_and_the_camera_goes_home_with_the_box()
    {
        using var app = AppHarness.Boot();
        var contexts = app.Contexts;
        var game = contexts.game;
        app.RunUntil(() => game.hasCurrentLevel && game.hasCamera && game.hasLevelBounds && contexts.config.hasKestrowGiftBoxConfig);
        var offset = new System.Numerics.Vector3(0, -1.5f, 0.5f);
        // Only the camera offset is answered differently; all other members still come from the
        // shipped configuration.
        contexts.config.ReplaceKestrowGiftBoxConfig(CoinMultiplier.OverriddenConfig<IKestrowGiftBoxConfig>.Wrap(contexts.config.kestrowGiftBox,
            new Dictionary<string, object?> { [nameof(IKestrowGiftBoxConfig.TapToCollectCameraOffset)] = offset }));
        var camera = game.camera.Value.Transform;
        // Taken before the box is tapped, as both the moved position and the return are measured
        // against it.
        var home = camera.LocalPosition;
        var box = GiftBoxService.CreateGiftBox(game, game.levelBounds.Value.Center, false);
        box.isTapToCollect = true;
        app.RunUntil(() => box.hasView, 60, "the box's view");
        var view = (GiftBoxView)box.view.Value;
        // The tap is part of the condition, so it is repeated at each check until the box takes
        // one and becomes collectable.
        app.RunUntil(() =>
        {
            view.Tap();
            return box.isCollectable;
        }, 600, "the box presented by a tap");
        app.RunUntil(() => System.Numerics.Vector3.Distance(camera.LocalPosition, home + offset) < 0.001f, 600, "the camera moved by the offset");
        Assert.True(view.CameraMoved);

        // Losing the box is what sends the camera home; the flag on the view clears once it is
        // back.
        box.isLost = true;
        app.RunUntil(() => !view.CameraMoved, 600, "the camera back");
        Assert.True(System.Numerics.Vector3.Distance(camera.LocalPosition, home) < 0.001f);
    }

    [Fact]
    public void Letting_the_gift_go_sends_the_box_away_and_lets_the_level_complete()
    {
        var (app, box, popup) = PresentBox();
        // The app came out of a tuple, so this using is what disposes it at the end of the test.
        using var _ = app;
        // Wait until the button takes input before clicking it; the popup being present does not
        // yet mean that its buttons respond.
        app.RunUntil(() => popup.LoseGiftButton!.RespondsToInteraction, 600, "the lose button");

        popup.LoseGiftButton!.InvokeButtonClick();
        app.RunUntil(() => app.Contexts.game.isLevelComplete, 600, "the level complete");
        Assert.True(box.isLost);
        // The box is already marked lost when the level completes, but its entity may live on
        // while it leaves, so its end is waited for separately.
        app.RunUntil(() => !box.isEnabled, 600, "the box gone");
    }

    [Fact]
    public void The_lot_dims_behind_the_presented_box_and_clears_when_it_goes_and_taps_in_the_lot_wait_for_the_popup()
    {
        var (app, box, popup) = PresentBox();
        using var _ = app;
        app.RunUntil(() => CameraPlaneView.Of(app.Contexts)!.Alpha >= CameraPlaneView.DimmedAlpha - 0.001f, 600, "the lot dimmed");
        var view = (GiftBoxView)box.view.Value;
        // A tap straight on the box's view must do nothing while the popup is open.
        view.Tap();
        Assert.False(view.IsWobbling);

        app.RunUntil(() => popup.LoseGiftButton!.RespondsToInteraction, 600, "the lose button");
        popup.LoseGiftButton!.InvokeButtonClick();
        var plane = CameraPlaneView.Of(app.Contexts)!;
        // Both conditions are needed: a fully faded plane could still be active in the scene.
        app.RunUntil(() => plane.Alpha <= 0.001f && !plane.SceneObject.ActiveSelf, 600, "the lot clear again, the plane hidden");
        // The hidden plane is the one the next box dims with: the camera never gains a second (one a box, every few levels).
        Assert.Same(plane, CameraPlaneView.Of(app.Contexts));
        // Inactive objects must be included, since the plane is hidden by now and would otherwise
        // not be counted.
        Assert.Single(app.Contexts.game.camera.Value.SceneObject.GetComponentsInChildren<CameraPlaneView>(includeInactive: true));
    }

    [Theory]
    [InlineData(FakeAdService.Outcome.NotRewarded)]
    [InlineData(FakeAdService.Outcome.Failed)]
    public void A_video_not_watched_leaves_the_offer_and_taps_only_bounce_the_box(FakeAdService.Outcome outcome)
    {
        var (app, box, popup) = PresentBox();
        using var _ = app;
        // The fake gives this outcome to the next video request, and the using ends its
        // installation with the test.
        using var ads = new FakeAdService { Next = outcome }.Install();
        app.RunUntil(() => popup.GetGiftButton!.RespondsToInteraction, 600, "the get-gift button");

        popup.GetGiftButton!.InvokeButtonClick();
        popup.OnBoxButton(popup.BoxButton!);
        app.RunFrames(3);

        // The box is neither opened nor made ready to open, the button stays for another try, and
        // the tap was not counted.
        Assert.False(box.isOpenable || box.isOpened);
        Assert.True(popup.GetGiftButton.SceneObject.ActiveSelf);
        Assert.Equal(0, popup.TapCounter);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_watched_video_three_taps_unwrap_the_box_and_it_holds_a_skin_while_one_is_left_else_coins(bool everySkinOwned)
    {
        var (app, box, popup) = PresentBox();
        using var _ = app;
        using var ads = new FakeAdService().Install();
        var game = app.Contexts.game;
        // No gift-box skin ships, so the coin-shop skins and the progress skins ready to claim stand in for them.
        var standIns = game.GetGroup(GameMatcher.SkinId).GetEntities()
            .Where(e => !e.isSkinUnlocked && e.hasSkinUnlockType && (e.skinUnlockType.Value == SkinUnlockType.Money || e.skinUnlockType.Value == SkinUnlockType.Progress))
            .ToList();
        if (everySkinOwned) foreach (var skin in standIns) skin.isSkinUnlocked = true;
        // Worked out after the unlocking above, so it is empty when everything is owned. Progress
        // skins count only when they are ready to claim.
        var locked = standIns.Where(e => !e.isSkinUnlocked && (e.skinUnlockType.Value == SkinUnlockType.Money || e.isSkinUnlockable)).ToList();
        var wallet = BackendService.Instance.GetWallet()!;
        var coins = wallet.GetBalance("GC");
        app.RunUntil(() => popup.GetGiftButton!.RespondsToInteraction, 600, "the get-gift button");

        popup.GetGiftButton!.InvokeButtonClick();
        // Holds straight after the click, with no frame run between, because the fake answers the
        // video at once.
        Assert.True(box.isOpenable);
        popup.OnBoxButton(popup.BoxButton!);
        popup.OnBoxButton(popup.BoxButton!);
        // Two taps must not be enough; the third one opens the box.
        Assert.False(box.isOpened);
        popup.OnBoxButton(popup.BoxButton!);
        Assert.True(box.isOpened);
        app.RunUntil(() => popup.IsRewarded, 900, "the gift revealed");

        var paid = wallet.GetBalance("GC") - coins;
        // The coin branch also covers a catalogue that has no skin left to give, even when the
        // test did not unlock them.
        if (everySkinOwned || locked.Count == 0)
        {
            Assert.InRange(paid, 100, 250);
            Assert.Equal(0, paid % 50);
            Assert.False(popup.MaskShown);
        }
        else
        {
            Assert.Equal(0, paid);
            // The list holds only skins that were locked before the box was opened, so a single
            // unlocked one among them is the gift.
            var won = Assert.Single(locked, e => e.isSkinUnlocked);
            // The reveal says it unlocked the skin, by name ("Unlocked! Beach"), on the skin's plate.
            var texts = app.Contexts.app.Texts();
            Assert.Equal(texts.SkinProgressUnlockedLabel + " " + texts[won.skinData.Value.LocalizedName], popup.RewardText!.Text);
            Assert.True(popup.MaskShown);
            // The won skin is also put on: it becomes the selected one of its type.
            Assert.Equal(won.skinId.Value, SkinService.Selected(game, won.skinType.Value));
        }
        // Once the gift is revealed, a further tap on the box closes the popup and lets the level
        // complete.
        popup.OnBoxButton(popup.BoxButton!);
        app.RunUntil(() => app.Contexts.game.isLevelComplete, 600, "the level complete");
    }

    /// <summary>
    /// Tap-on-box-to-open: no get-gift button, and every tap on the box asks for the video, also after a watched one,
    /// so taps never count towards unwrapping; only a box needing no taps opens, straight from the video.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void With_tap_on_box_to_open_each_tap_asks_for_the_video_and_only_a_box_needing_no_taps_opens(int tapsToOpen, bool opens)
    {
        var (app, box, popup) = PresentBox(new() { [nameof(IKestrowGiftBoxConfig.TapOnBoxToOpen)] = true, [nameof(IKestrowGiftBoxConfig.TapsToOpen)] = tapsToOpen });
        using var _ = app;
        using var ads = new FakeAdService().Install();
        Assert.False(popup.GetGiftButton!.SceneObject.ActiveSelf);

        popup.OnBoxButton(popup.BoxButton!);
        // The first tap requests the video, and its reward makes the box openable at once. With
        // zero taps needed, the same call also opens it.
        Assert.True(box.isOpenable);
        Assert.Equal(opens, box.isOpened);
        if (opens)
        {
            // Opened straight from the video: the box takes no tap until the gift is shown.
            Assert.False(popup.BoxButton!.IsInteractable);
            app.RunUntil(() => popup.IsRewarded, 900, "the gift revealed");
            return;
        }
        popup.OnBoxButton(popup.BoxButton!);
        popup.OnBoxButton(popup.BoxButton!);
        // One tap above and two here make three requests. In the normal mode three taps after the
        // video would have opened the box.
        Assert.Equal(3, ads.RewardedVideos.Count(v => v.Feature == "gift_box"));
        Assert.Equal(0, popup.TapCounter);
        Assert.False(box.isOpened);
    }

    [Fact]
    public void The_revealed_gift_shows_over_a_clear_box_area_and_its_continue_button_closes()
    {
        var (app, box, popup) = PresentBox();
        using var _ = app;
        using var ads = new FakeAdService().Install();
        app.RunUntil(() => popup.GetGiftButton!.RespondsToInteraction, 600, "the get-gift button");
        var boxView = (GiftBoxView)box.view.Value;
        // The starting state, without which the later check that the inside is shown would prove
        // nothing.
        Assert.False(boxView.Inside!.ActiveSelf);
        popup.GetGiftButton!.InvokeButtonClick();
        for (var i = 0; i < 3; i++) popup.OnBoxButton(popup.BoxButton!);
        // The lid flies off and the box shows its inside; it once stayed shut under the gift.
        app.RunFrames(30);
        Assert.True(boxView.Inside.ActiveSelf);
        Assert.Equal(0f, boxView.OptionalGiftTop!.LocalScale.X, 0.01f);
        app.RunUntil(() => popup.IsRewarded, 900, "the gift revealed");
        // Extra frames let the closing animations finish, as the checks below compare final scales
        // and opacity.
        app.RunFrames(120);

        // The gift stands alone, its text on a card of its own over the undimmed lot.
        Assert.Equal(0f, boxView.Transform.LocalScale.X, 0.01f);
        Assert.Equal("TextBack", popup.RewardText!.Transform.Parent!.SceneObject.Name);

        // The box area once took the button colour and hid the open box under a white square.
        var area = ((UiImageButton)popup.BoxButton!).HitArea!;
        // Fully transparent, yet still the area that receives the taps.
        Assert.Equal(0f, area.Color.A);
        Assert.False(popup.Openable!.SceneObject.ActiveSelf);
        Assert.Equal(1f, popup.ShowOnComplete!.Alpha);
        Assert.Equal("Continue", popup.ContinueButton!.Text);

        popup.ContinueButton!.InvokeButtonClick();
        app.RunUntil(() => app.Contexts.game.isLevelComplete, 600, "the level complete");
        Assert.True(box.isLost);
    }
    /// <summary>
    /// A press in the lot reaches the box through the ray from the camera onto its collider: a press beside the box
    /// leaves it, one on it hops a box that can be opened. The popup is closed first, as taps wait for popups.
    /// </summary>
    [Fact]
    public void A_press_on_the_box_in_the_lot_hits_it_through_the_camera_ray_and_a_press_beside_it_does_not()
    {
        var (app, box, popup) = PresentBox();
        using var _ = app;
        var game = app.Contexts.game;
        var view = (GiftBoxView)box.view.Value;
        // Gives the box time to settle, because its position on screen is worked out once and then
        // tapped.
        app.RunFrames(120);
        // Removes the popup through its entity and leaves the box in place.
        popup.LinkedEntity!.isDestroyed = true;
        app.RunFrames(3);
        // Set by hand, as no video was watched here and only an openable box hops.
        box.isOpenable = true;
        var camera = game.camera.Value;
        var onBox = camera.WorldToScreenPoint(view.Collider!.WorldBox.Center);
        var height = app.Backend.ScreenHeight;

        // A point near the screen corner, away from the box; this miss comes first so that a
        // wobble seen later can only come from the second tap.
        app.Backend.Tap(new System.Numerics.Vector2(4, 4));
        app.RunFrames(3);
        Assert.False(view.IsWobbling);
        // The projected point and the tap count height from opposite edges, so y is flipped: on a
        // screen 800 high, 300 becomes 500.
        app.Backend.Tap(new System.Numerics.Vector2(onBox.X, height - onBox.Y));
        app.RunFrames(3);
        Assert.True(view.IsWobbling);
    }

    /// <summary>A declined box flies off with its lid; an opened one with its lid hidden by the lid material.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_opened_box_flies_off_with_its_lid_hidden_and_a_declined_one_with_its_lid(bool opened)
    {
        var (app, box, popup) = PresentBox();
        using var _ = app;
        using var ads = new FakeAdService().Install();
        var view = (GiftBoxView)box.view.Value;
        var renderer = view.Renderer!;
        // Assert.All passes on an empty collection, so without this check the lid assertion at the
        // end could succeed with no lid parts.
        Assert.NotEmpty(renderer.LidParts);
        if (opened)
        {
            app.RunUntil(() => popup.GetGiftButton!.RespondsToInteraction, 600, "the get-gift button");
            popup.GetGiftButton!.InvokeButtonClick();
            for (var i = 0; i < 3; i++) popup.OnBoxButton(popup.BoxButton!);
            app.RunUntil(() => popup.IsRewarded, 900, "the gift revealed");
            // The three taps before opened the box; this one, after the reveal, dismisses it.
            popup.OnBoxButton(popup.BoxButton!);
        }
        else
        {
            app.RunUntil(() => popup.LoseGiftButton!.RespondsToInteraction, 600, "the lose button");
            popup.LoseGiftButton!.InvokeButtonClick();
        }
        app.RunUntil(() => box.isLost, 600, "the box lost");
        // One more frame lets the renderer act on the lost flag before its lid is inspected.
        app.RunFrames(1);

        Assert.Equal(opened, renderer.IsLidHidden);
        Assert.All(renderer.LidParts, part => Assert.Equal(!opened, part.SceneObject.ActiveSelf));
    }
}
