using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels.Boosters.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The rescue track's own entry (start button and reminder), the power-up tutorial and the offer with booster cards.</summary>
public sealed class UnblockTrackTests
{
    private static void TapWhenUsable(GameHarness game, UiButtonBase? button, string what)
    {
        game.RunUntil(() => button!.RespondsToInteraction, 600, what);
        game.Tap(button!);
    }

    [Fact]
    public void On_the_separate_track_the_reminder_comes_once_leads_to_the_offer_and_the_start_button_then_goes_straight_in()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-rescue-track-").FullName;
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"Unblock_SeparateTrackPlacement": true, "Unblock_BossLevelPlacement": false}""");
        var preferences = SavedProgress.AtLevel(32, exitEffectOffered: true);
        using var game = GameHarness.Start(dataDirectory: data, preferences: preferences);
        var state = game.Game;
        game.RunUntilPastDailyPopups(() => game.LevelInPlay() || game.Popup<UnblockReminderPopup>() is not null, 900, "the level or the reminder");
        if (game.Popup<UnblockReminderPopup>() is null) state.ReplaceCompletedLevels(state.completedLevels.Value);
        var reminder = game.WaitForPopup<UnblockReminderPopup>("the rescue reminder");
        Assert.True(game.Contexts.gameState.isUnblockReminded);
        game.RunFrames(2);
        Assert.Equal(1, preferences.GetInt(UnblockRemindedUserDataSystem.Key, 0));

        TapWhenUsable(game, reminder.Button, "the reminder's play");
        var offer = game.WaitForPopup<UnblockOfferPopupView>("the rescue offer");
        Assert.Equal(32, game.Contexts.gameState.lastUnblockOfferLevel.Value);
        TapWhenUsable(game, offer.PlayButton, "play usable");
        game.RunUntil(() => UnblockLevel.IsRunning(state) && game.LevelInPlay(), 600, "the rescue level");

        LevelService.StartCurrentLevel();
        game.RunUntil(() => !UnblockLevel.IsRunning(state) && game.LevelInPlay(), 600, "the main track again");
        state.ReplaceCompletedLevels(state.completedLevels.Value);
        game.RunFrames(2);
        Assert.Null(game.Popup<UnblockReminderPopup>());
        game.DismissDailyPopups();
        UnblockLevelStartButton.Click(game.Contexts);
        game.RunUntil(() => UnblockLevel.IsRunning(state) && game.LevelInPlay(), 120, "the rescue level straight from the button");
        Assert.Null(game.Popup<UnblockOfferPopupView>());
    }

    [Fact]
    public void The_rescue_offer_has_the_booster_cards_and_the_power_up_tutorial_unlocks_the_granny_card_and_holds_the_clock_until_the_picker_closes()
    {
        var preferences = SavedProgress.AtLevel(30, exitEffectOffered: true);
        preferences.SetInt(UnblockPlayedUserDataSystem.Key, 2);
        using var game = GameHarness.Start(preferences: preferences);
        var state = game.Game;
        var offer = Assert.IsType<BoosterOfferUnblockPopupView>(game.WaitForPopup<UnblockOfferPopupView>("the rescue offer"));
        Assert.Equal(UnblockLevel.LevelType, state.boosterPopupType.Value);
        var cards = offer.SceneObject.GetComponentsInChildren<BoosterActivationCardView>();
        Assert.Equal(2, cards.Count);
        Assert.False(game.Contexts.gameState.isUnblockPowerupTutorialShown);
        TapWhenUsable(game, offer.PlayButton, "play usable");
        game.RunUntil(() => UnblockLevel.IsRunning(state) && game.LevelInPlay(), 600, "the rescue level");
        Assert.Equal("", state.boosterPopupType.Value);

        var hud = game.App.Find<UnblockGameUiView>()!;
        Assert.True(hud.PowerupButton!.ActiveSelf);
        hud.ShowTutorial();
        Assert.True(game.Contexts.gameState.isUnblockTimerPause);
        Assert.True(game.Contexts.gameState.isUnblockPowerupTutorialShown);
        Assert.True(hud.Tutorial!.SceneObject.ActiveSelf);
        game.RunFrames(90);
        game.Tap(hud.Tutorial.Button!);
        game.RunFrames(2);
        Assert.False(hud.Tutorial.SceneObject.ActiveSelf);
        Assert.True(RemoveGrannyService.Balance(game.Contexts) >= 1);
        var picker = Assert.Single(state.GetGroup(GameMatcher.RemoveGrannyPowerup).GetEntities());
        Assert.True(game.Contexts.gameState.isUnblockTimerPause);
        picker.isDestroyed = true;
        game.RunFrames(3);
        Assert.False(game.Contexts.gameState.isUnblockTimerPause);
        game.RunFrames(2);
        Assert.Equal(1, preferences.GetInt(UnblockPowerupTutorialShownUserDataSystem.Key, 0));
    }
}
