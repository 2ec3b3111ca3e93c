/*
 * Covers the ways into the rescue mode besides the plain boss slot: the reminder and start button
 * of the separate track, the mode switched off, and the offer variant with booster cards.
 * Configuration is injected by writing a remote-config.json into a temporary data directory before
 * the harness starts, and progress by seeding preferences, so both must be ready before
 * GameHarness.Start. Tests then drive popups and HUD frame by frame and read the contexts and the
 * preferences to see what was remembered.
 */
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels.Boosters.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The rescue track's own entry (start button and reminder), the power-up tutorial and the offer with booster cards.</summary>
public sealed class UnblockTrackTests
{
    /// <summary>
    /// Popup buttons become usable only after their entrance, so the tap waits for that. A null
    /// button throws during the wait.
    /// </summary>
    private static void TapWhenUsable(GameHarness game, UiButtonBase? button, string what)
    {
        game.RunUntil(() => button!.RespondsToInteraction, 600, what);
        game.Tap(button!);
    }

    [Fact]
    public void Switched_off_the_mode_has_no_game_ui_no_start_button_no_reminder_and_no_offer()
    {
        // Both placements are on while the mode itself is off, which proves that the main switch
        // overrides them.
        var data = Directory.CreateTempSubdirectory("kestrow-rescue-off-").FullName;
        File.WriteAllText(Path.Combine(data, "remote-config.json"),
            """{"Unblock_Enabled": false, "Unblock_SeparateTrackPlacement": true, "Unblock_BossLevelPlacement": true}""");
        using var game = GameHarness.Start(dataDirectory: data, preferences: SavedProgress.AtLevel(32, exitEffectOffered: true));
        var state = game.Game;
        game.RunUntilPastDailyPopups(game.LevelInPlay, 900, "the main level in play");
        // Writes the value it already has. Replacing a component still raises a change, so
        // whatever reacts to completed levels gets another chance to show the reminder.
        state.ReplaceCompletedLevels(state.completedLevels.Value);
        game.RunFrames(2);
        Assert.Null(game.Popup<UnblockReminderPopup>());
        Assert.False(game.Contexts.gameState.isUnblockReminded);
        Assert.Null(game.App.Find<UnblockGameUiView>());
        // Passes when the button does not exist as well as when it exists with its content hidden.
        Assert.False(game.App.Find<UnblockLevelStartButton>() is { Content.ActiveInHierarchy: true });
        // Asks the placement rule for levels 0 to 199 directly, as the running game only shows the
        // answer for level 32.
        Assert.DoesNotContain(Enumerable.Range(0, 200), LevelService.CheckUnblockLevel);
        Assert.Null(game.Popup<UnblockOfferPopupView>());
    }

    [Fact]
    public void On_the_separate_track_the_reminder_comes_once_leads_to_the_offer_and_the_start_button_then_goes_straight_in()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-rescue-track-").FullName;
        // The boss slot is off here, so an offer seen in this test can only have come through the
        // separate track.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"Unblock_SeparateTrackPlacement": true, "Unblock_BossLevelPlacement": false}""");
        var preferences = SavedProgress.AtLevel(32, exitEffectOffered: true);
        using var game = GameHarness.Start(dataDirectory: data, preferences: preferences);
        var state = game.Game;
        game.RunUntilPastDailyPopups(() => game.LevelInPlay() || game.Popup<UnblockReminderPopup>() is not null, 900, "the level or the reminder");
        // The reminder may or may not be up when the wait ends. If it is not, rewriting the
        // completed count triggers it, the same nudge that must later bring nothing.
        if (game.Popup<UnblockReminderPopup>() is null) state.ReplaceCompletedLevels(state.completedLevels.Value);
        var reminder = game.WaitForPopup<UnblockReminderPopup>("the rescue reminder");
        Assert.True(game.Contexts.gameState.isUnblockReminded);
        game.RunFrames(2);
        // The flag in the contexts is set at once, but the saved copy is read after two more
        // frames, which gives the saving system time to write it.
        Assert.Equal(1, preferences.GetInt(UnblockRemindedUserDataSystem.Key, 0));

        TapWhenUsable(game, reminder.Button, "the reminder's play");
        var offer = game.WaitForPopup<UnblockOfferPopupView>("the rescue offer");
        Assert.Equal(32, game.Contexts.gameState.lastUnblockOfferLevel.Value);
        TapWhenUsable(game, offer.PlayButton, "play usable");
        game.RunUntil(() => UnblockLevel.IsRunning(state) && game.LevelInPlay(), 600, "the rescue level");

        // Leaves the rescue level for the main track without winning or failing it, so the
        // reminder and the start button can be tried a second time.
        LevelService.StartCurrentLevel();
        game.RunUntil(() => !UnblockLevel.IsRunning(state) && game.LevelInPlay(), 600, "the main track again");
        state.ReplaceCompletedLevels(state.completedLevels.Value);
        game.RunFrames(2);
        Assert.Null(game.Popup<UnblockReminderPopup>());
        game.DismissDailyPopups();
        // Calls the button's action directly. With the offer already seen through the reminder,
        // the rescue level must start with no popup between.
        UnblockLevelStartButton.Click(game.Contexts);
        game.RunUntil(() => UnblockLevel.IsRunning(state) && game.LevelInPlay(), 120, "the rescue level straight from the button");
        Assert.Null(game.Popup<UnblockOfferPopupView>());
    }

    [Fact]
    public void The_rescue_offer_has_the_booster_cards_and_the_power_up_tutorial_unlocks_the_granny_card_and_holds_the_clock_until_the_picker_closes()
    {
        var preferences = SavedProgress.AtLevel(30, exitEffectOffered: true);
        // Two earlier rescue plays are saved before boot, and the offer that then arrives is
        // expected to be the booster variant.
        preferences.SetInt(UnblockPlayedUserDataSystem.Key, 2);
        using var game = GameHarness.Start(preferences: preferences);
        var state = game.Game;
        var offer = Assert.IsType<BoosterOfferUnblockPopupView>(game.WaitForPopup<UnblockOfferPopupView>("the rescue offer"));
        // The popup type marks whose boosters are being picked. It is set while the offer is open
        // and must be empty again once the level runs, as checked below.
        Assert.Equal(UnblockLevel.LevelType, state.boosterPopupType.Value);
        var cards = offer.SceneObject.GetComponentsInChildren<BoosterActivationCardView>();
        Assert.Equal(2, cards.Count);
        Assert.False(game.Contexts.gameState.isUnblockPowerupTutorialShown);
        TapWhenUsable(game, offer.PlayButton, "play usable");
        game.RunUntil(() => UnblockLevel.IsRunning(state) && game.LevelInPlay(), 600, "the rescue level");
        Assert.Equal("", state.boosterPopupType.Value);

        var hud = game.App.Find<UnblockGameUiView>()!;
        Assert.True(hud.PowerupButton!.ActiveSelf);
        // Opens the tutorial by hand instead of waiting for its own trigger. Opening it pauses the
        // clock and marks the tutorial as shown in the same call.
        hud.ShowTutorial();
        Assert.True(game.Contexts.gameState.isUnblockTimerPause);
        Assert.True(game.Contexts.gameState.isUnblockPowerupTutorialShown);
        Assert.True(hud.Tutorial!.SceneObject.ActiveSelf);
        game.RunFrames(90);
        game.Tap(hud.Tutorial.Button!);
        game.RunFrames(2);
        Assert.False(hud.Tutorial.SceneObject.ActiveSelf);
        // Closing the tutorial leaves the player with at least one granny remover to use in the
        // picker that opens next.
        Assert.True(RemoveGrannyService.Balance(game.Contexts) >= 1);
        var picker = Assert.Single(state.GetGroup(GameMatcher.RemoveGrannyPowerup).GetEntities());
        // The pause has to outlast the tutorial itself: its panel is already hidden, yet the clock
        // stays held while the picker entity exists.
        Assert.True(game.Contexts.gameState.isUnblockTimerPause);
        // Destroying the entity closes the picker without a granny being chosen, and that alone
        // must let the clock run again.
        picker.isDestroyed = true;
        game.RunFrames(3);
        Assert.False(game.Contexts.gameState.isUnblockTimerPause);
        game.RunFrames(2);
        Assert.Equal(1, preferences.GetInt(UnblockPowerupTutorialShownUserDataSystem.Key, 0));
    }

    [Fact]
    public void The_rescue_offer_brings_its_parts_in_one_after_another_and_lets_skip_and_play_be_pressed_with_skip()
    {
        var preferences = SavedProgress.AtLevel(30, exitEffectOffered: true);
        preferences.SetInt(UnblockPlayedUserDataSystem.Key, 2);
        using var game = GameHarness.Start(preferences: preferences);
        var offer = Assert.IsType<BoosterOfferUnblockPopupView>(game.WaitForPopup<UnblockOfferPopupView>("the rescue offer"));
        var play = offer.PlayButton!;
        var skip = offer.SkipButton!;
        var cards = offer.BoosterCardsCanvas!;
        // Positions are taken as soon as the offer appears, while its parts are still lowered. The
        // later checks add Drop to them, so this must stay ahead of any further frames.
        var lowered = (Title: Y(offer.TitleCanvas!), Play: Y(play), Skip: Y(skip), Cards: Y(cards));
        Assert.False(play.IsInteractable || skip.IsInteractable);
        Assert.Equal(0, offer.SkipCanvas!.Alpha);

        // Play's group is full at 1 s (0.75 s + 0.25 s); by then the title (0.3 s + 0.5 s) is in too, Skip not yet.
        game.RunUntil(() => offer.PlayCanvas!.Alpha >= 1, 120, "play faded in");
        Assert.Equal(1, offer.TitleCanvas!.Alpha);
        Assert.Equal(1, cards.Alpha);
        Assert.Equal(lowered.Title + UnblockOfferPopupView.Drop, Y(offer.TitleCanvas), 3);
        Assert.Equal(lowered.Cards + UnblockOfferPopupView.Drop, Y(cards), 3);
        Assert.Equal(0, offer.SkipCanvas.Alpha);
        Assert.Equal(lowered.Skip, Y(skip), 3);
        // Play is fully visible by now but still cannot be pressed, because both buttons are
        // released together with Skip.
        Assert.False(play.IsInteractable || skip.IsInteractable);

        game.RunUntil(() => skip.IsInteractable, 60, "skip usable at 1.5 s");
        Assert.True(play.IsInteractable);
        // Skip accepts presses while it is still fading in, so usability must not be tied to full
        // opacity.
        Assert.True(offer.SkipCanvas.Alpha < 1);
        // Lets the fade and the rise finish, so the end positions can be compared exactly.
        game.RunFrames(40);
        Assert.Equal(1, offer.SkipCanvas.Alpha);
        Assert.Equal(lowered.Skip + UnblockOfferPopupView.Drop, Y(skip), 3);
        Assert.Equal(lowered.Play + UnblockOfferPopupView.Drop, Y(play), 3);

        game.Tap(skip);
        game.RunUntil(() => game.Popup<UnblockOfferPopupView>() is null && game.LevelInPlay(), 300, "the offer declined");
        Assert.False(UnblockLevel.IsRunning(game.Game));
        Assert.Equal("", game.Game.boosterPopupType.Value);
        // Declining must not leave the menu bar on its Hide tab. Having no menu bar component at
        // all also passes.
        Assert.False(game.Game.hasMenuBarActive && game.Game.menuBarActive.Tab == (int)global::Kestrow.Views.Menus.MenuBarTab.Hide);
    }

    /// <summary>
    /// Reads the anchored position, which is relative to the parent, so the entrance movement is
    /// measured independently of where the popup sits on screen.
    /// </summary>
    private static float Y(Platform.Scene.SceneComponent part) => part.SceneObject.RectTransform().AnchoredPosition.Y;
}
