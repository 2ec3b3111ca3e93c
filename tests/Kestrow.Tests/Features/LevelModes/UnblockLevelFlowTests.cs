/*
 * Plays the rescue offer through a booted game: accept it, win or run out of time, and land back
 * on the main track, with coins, counts, analytics events, ad requests and saved preferences
 * checked on the way. The flow tests start a GameHarness from seeded progress, and three of them
 * enter the rescue level through PlayRescue, which depends on TapWhenUsable. State crosses a
 * restart only through the preferences object handed to a second harness. The booster card tests
 * boot the lighter AppHarness instead and create the offer popup straight from its template,
 * without a level being played.
 */
using System.Numerics;
using Kestrow.Features.LevelModes.Unblock;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boosters.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The rescue offer of the boss slot at level 30, played end to end on the shipped game.</summary>
public sealed class UnblockLevelFlowTests
{
    /// <summary>
    /// Waits for the button to respond before tapping, since popups bring their buttons in disabled
    /// and an early tap would be lost. The button may be typed as nullable, but a null one throws
    /// inside the wait, so callers must pass a button that exists.
    /// </summary>
    private static void TapWhenUsable(GameHarness game, UiButtonBase? button, string what)
    {
        game.RunUntil(() => button!.RespondsToInteraction, 600, what);
        game.Tap(button!);
    }

    /// <summary>
    /// Reads the gold balance from the backend wallet rather than from a label, so a reward is
    /// measured as a difference between two calls. It needs a running game, as a missing wallet
    /// throws here.
    /// </summary>
    private static int Coins() => BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);

    /// <summary>Accepts the rescue offer and waits for the rescue level in play.</summary>
    private static void PlayRescue(GameHarness game)
    {
        // Both conditions in the last wait matter: the mode can already be the rescue one while
        // its level is not yet in play, and callers touch the target car and the timer straight
        // after this returns.
        var offer = game.WaitForPopup<UnblockOfferPopupView>("the rescue offer");
        TapWhenUsable(game, offer.PlayButton, "play usable");
        game.RunUntil(() => UnblockLevel.IsRunning(game.Game) && game.LevelInPlay(), 600, "the rescue level in play");
    }

    [Fact]
    public void A_won_rescue_level_pays_returns_to_the_main_track_and_its_counts_survive_a_restart()
    {
        // The same preferences object feeds both harness runs below, and the first run sits in its
        // own block so that it is disposed before the second one boots from what was saved.
        var preferences = SavedProgress.AtLevel(30, exitEffectOffered: true);
        using (var game = GameHarness.Start(preferences: preferences))
        {
            using var ads = new FakeAdService().Install();
            PlayRescue(game);
            var state = game.Game;
            // Rescue levels are numbered from zero on their own track, so level 0 here is the one
            // the caption shows as "Rescue 1".
            Assert.Equal(0, state.currentLevel.Value);
            var target = Assert.Single(state.GetGroup(GameMatcher.UnblockObject).GetEntities());
            Assert.IsType<AmbulanceView>(target.view.Value);
            // With no rescue levels configured the time becomes 0, which makes the next assertion
            // fail instead of accepting a leftover value.
            var time = game.Contexts.config.kestrow.AdditionalLevels!.UnblockLevelData.Count > 0 ? state.unblockMaxTime.Value : 0;
            Assert.True(time >= 20);
            // Remaining and starting time are still equal although frames have passed, because the
            // countdown does not run before the first move.
            Assert.Equal(time, state.unblockRemainingTime.Value);
            var hud = game.App.Find<UnblockGameUiView>()!;
            Assert.True(hud.SceneObject.ActiveSelf);
            var caption = game.App.Find<CurrentUnblockLevelView>()!.levelText!;
            Assert.Equal("Rescue 1", caption.Text);
            // A language chosen during the level redraws the caption.
            game.Contexts.app.ReplaceLanguage("German");
            game.RunFrames(2);
            Assert.Equal("Rettung 1", caption.Text);
            game.Contexts.app.ReplaceLanguage("English");
            game.RunFrames(2);
            Assert.Equal("True", Assert.Single(game.Events("free_bus_level_popup")).Get("accepted"));
            Assert.Contains(game.Events("level_start"), e => (string?)e.Get("progression") == UnblockLevel.LevelType);

            // Taken before solving, so the later check sees just what the rescue win paid and does
            // not depend on the balance the save started with.
            var coins = Coins();
            game.SolveCurrentLevel();
            Assert.True(state.unblockRemainingTime.Value > 0);
            var popup = game.WaitForPopup<UnblockCompletePopup>("the rescue complete popup");
            TapWhenUsable(game, popup.ContinueButton, "continue usable");
            game.RunUntil(() => state.levelType.Value == LevelService.Normal && game.LevelInPlay(), 600, "the main track again");

            Assert.Equal(coins + BossLevelCompletePopup.OldRewardConst, Coins());
            Assert.Contains("interstitial freebus freebus_continue", ads.Requests);
            // The save at level 30 has 29 completed levels, and a rescue win must leave that
            // number alone: the player returns to the same main level.
            Assert.Equal(29, state.completedLevels.Value);
            Assert.False(hud.SceneObject.ActiveSelf);
            // The timer component is gone, not merely zero, once the main track is back.
            Assert.False(state.hasUnblockRemainingTime);
            Assert.Single(game.Events("level_end"), e => (string?)e.Get("result") == "complete" && (string?)e.Get("progression") == UnblockLevel.LevelType);
            game.RunFrames(2);
        }
        // Counted once: one more finished and one fewer waiting (raised nowhere, so below zero), one key for the record.
        Assert.Equal(1, preferences.GetInt(CompletedUnblockLevelsUserDataSystem.Key, -9));
        // The fallback -9 is a value no count here can reach, so a key that was never written
        // fails the assertion instead of passing as a default.
        Assert.Equal(-1, preferences.GetInt(AvailableUnblockLevelsUserDataSystem.Key, -9));
        Assert.Equal(1, preferences.GetInt(UnblockPlayedUserDataSystem.Key, -9));
        // The offer is remembered by the level it was shown at. The second run opens at that same
        // level 30, and must not show the offer again.
        Assert.Equal(30, preferences.GetInt(LastUnblockOfferLevelUserDataSystem.Key, -9));
        Assert.Contains("\"Type\":\"Freebus\"", preferences.GetString("Kestrow.Level.YellingMan.0.MetaData", ""));
        using (var again = GameHarness.Start(preferences: preferences))
        {
            again.RunUntil(again.LevelInPlay, 900, "level 30 again");
            // Gives a late offer 30 more frames to appear, otherwise the null check could pass
            // just because it ran too early.
            again.RunFrames(30);
            Assert.Null(again.Popup<UnblockOfferPopupView>());
            Assert.Equal((1, -1), (again.Game.unblockLevelsCompleted.Value, again.Game.unblockLevelsAvailable.Value));
        }
    }

    [Fact]
    public void The_yelling_man_stands_on_the_rescue_car_until_the_first_move_then_ducks_and_the_hatch_closes_once()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(30, exitEffectOffered: true));
        PlayRescue(game);
        var target = Assert.Single(game.Game.GetGroup(GameMatcher.UnblockObject).GetEntities());
        // The man belongs to the car's model visual, reached through the view and its CarVisual,
        // and each cast fails the test if the target is built from another car type.
        var model = Assert.IsType<UnblockCarModelVisual>(((CarView)target.view.Value).CarVisual!.CarModelVisual);
        var man = model.yellingManTransform!;
        game.RunFrames(2);
        Assert.True(man.SceneObject.ActiveSelf);
        // A roof away from its zero position means the hatch is open; the check further down
        // expects exactly zero once it has closed.
        Assert.NotEqual(Vector3.Zero, model.roofTransform!.LocalPosition);
        // He faces the camera across the lot: his forward points at the ground under it.
        var camera = game.Game.camera.Value.Transform.Position;
        var toCamera = new Vector2(camera.X - man.Position.X, camera.Y - man.Position.Y);
        var forward = Vector3.Transform(Vector3.UnitZ, man.Rotation);
        // Only X and Y are compared, so the camera's height plays no part. A dot product of unit
        // vectors above 0.99 allows him to be off by about 8 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(toCamera), Vector2.Normalize(new Vector2(forward.X, forward.Y))) > 0.99f);

        // Sets the flag directly instead of moving a car. Hiding takes time: after three frames
        // the animation is running and the man is still active, and only later is he switched off.
        game.Game.isChallengeFirstMove = true;
        game.RunFrames(3);
        Assert.True(model.yellingManAnimator!.Hiding);
        Assert.True(man.SceneObject.ActiveSelf);
        game.RunUntil(() => !man.SceneObject.ActiveSelf, 120, "the man gone");
        Assert.Equal(Vector3.Zero, model.roofTransform.LocalPosition);

        // A revive clears the first move and the next one sets it again: nobody comes back to the roof.
        game.Game.isChallengeFirstMove = false;
        game.Game.isChallengeFirstMove = true;
        game.RunFrames(60);
        Assert.False(man.SceneObject.ActiveSelf);
        Assert.True(model.YellingManHidden);
    }

    [Fact]
    public void Out_of_time_the_video_revives_with_the_configured_time_and_giving_up_counts_the_level_as_finished()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(30, exitEffectOffered: true));
        using var ads = new FakeAdService().Install();
        PlayRescue(game);
        var state = game.Game;
        state.isChallengeFirstMove = true;
        // Leaves less time than one frame uses, so the next tick fails the level. The remainder of
        // 0.01 is kept and not set to zero, and the revive below adds to it.
        state.ReplaceUnblockRemainingTime(0.01f);
        game.RunUntil(() => state.isLevelFailed, 10, "the time out");
        Assert.Equal(0.01f, state.unblockRemainingTime.Value);

        var popup = game.WaitForPopup<UnblockFailPopup>("the rescue fail popup");
        Assert.Equal("Out of time!", popup.Title!.Text);
        // Out of time the shop stands in the revive's place: its video card gives a unit of extra time and uses it.
        game.RunFrames(80);
        TapWhenUsable(game, popup.Slot.Shop!.ActiveGroup!.RewardedItem.Button, "the shop's video usable");
        game.RunFrames(10);
        Assert.Contains("rewarded freebus freebus_retry_time", ads.Requests);
        Assert.False(state.isLevelFailed);
        // The revive also clears the first move, so the clock stands still again and the sum in
        // the next assertion is not eaten into by passing frames.
        Assert.False(state.isChallengeFirstMove);
        Assert.Equal(0.01f + game.Contexts.config.kestrow.TimeConsumableAddAmount, state.unblockRemainingTime.Value, 3);

        // The countdown needs the first move set again before the second time-out can happen.
        state.isChallengeFirstMove = true;
        state.ReplaceUnblockRemainingTime(0.01f);
        popup = game.WaitForPopup<UnblockFailPopup>("the rescue fail popup again");
        TapWhenUsable(game, popup.ContinueButton, "give up usable");
        game.RunUntil(() => state.levelType.Value == LevelService.Normal && game.LevelInPlay(), 600, "the main track again");
        // One, not two: the time-out that was revived does not count as a finished level, only the
        // one given up.
        Assert.Equal(1, state.unblockLevelsCompleted.Value);
        // Giving up is the challenge fail popups' give-up: its interstitial is placed by the challenge type and the reason.
        Assert.Contains("interstitial challenge challenge_fail_time", ads.Requests);
        Assert.Single(game.Events("level_end"), e => (string?)e.Get("result") == "fail" && (string?)e.Get("progression") == UnblockLevel.LevelType);
    }

    [Fact]
    public void The_harness_declines_the_offer_and_plays_the_main_level_behind_it()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(60, exitEffectOffered: true));
        game.WaitForPopup<UnblockOfferPopupView>("the rescue offer");
        game.PlayCurrentLevel();
        // The save at level 60 starts with 59 completed levels, so 60 shows that the main level
        // was won after the offer was declined.
        Assert.Equal(60, game.Game.completedLevels.Value);
        Assert.Equal("False", Assert.Single(game.Events("free_bus_level_popup")).Get("accepted"));
    }
}

/// <summary>The booster cards each offer deals.</summary>
public sealed class BoosterOfferCardsTests
{
    [Theory]
    [InlineData(BossTemplates.OfferPopupWithBoosters, new[] { BoosterPopupExtensions.ExtraMoves, BoosterPopupExtensions.ExtraTime, BoosterPopupExtensions.RemoveGranny })]
    [InlineData(UnblockTemplates.OfferPopupWithBoosters, new[] { BoosterPopupExtensions.ExtraTime, BoosterPopupExtensions.RemoveGranny })]
    public void An_offer_deals_cards_only_for_the_limits_its_level_has(string template, string[] boosters)
    {
        // The rescue offer dealt an extra-moves card for a level that runs on time alone.
        using var app = AppHarness.Boot();
        app.RunUntil(() => app.Contexts.game.hasCompletedLevels);
        var entity = app.Contexts.game.CreateGamePopup(template, false);
        app.RunUntil(() => entity.hasView);

        var cards = ((Platform.Scene.SceneComponent)entity.view.Value).SceneObject.GetComponentsInChildren<BoosterActivationCardView>();
        // Compares the whole sequence, so an extra card, a missing one or a different order fails.
        Assert.Equal(boosters, cards.Select(c => c.BoosterId));
    }

    [Theory]
    [InlineData(BossTemplates.OfferPopupWithBoosters)]
    [InlineData(UnblockTemplates.OfferPopupWithBoosters)]
    public void An_offer_closed_leaves_no_listener_entity_held_by_its_cards(string template)
    {
        // Each card's listener entity stayed retained by the card once the offer closed: the context kept the entity,
        // and through it the card and the offer's whole tree, for every offer shown.
        using var app = AppHarness.Boot();
        app.RunUntil(() => app.Contexts.game.hasCompletedLevels);
        // The boot's own holds let go first.
        app.RunFrames(60);
        var game = app.Contexts.game;
        // The baseline is taken before the popup is created, so the final comparison covers what
        // the offer itself retained.
        var retainedBefore = game.retainedEntitiesCount;
        var entity = game.CreateGamePopup(template, false);
        app.RunUntil(() => entity.hasView);
        var popup = ((Platform.Scene.SceneComponent)entity.view.Value).SceneObject;
        // Without this check an offer that dealt no cards would pass the test without proving
        // anything.
        Assert.NotEmpty(popup.GetComponentsInChildren<BoosterActivationCardView>());

        entity.isDestroyed = true;
        app.RunUntil(() => popup.IsDestroyed);
        // Lets releases that follow the destruction of the scene object finish before the count is
        // compared.
        app.RunFrames(2);

        Assert.Equal(retainedBefore, game.retainedEntitiesCount);
    }
}
