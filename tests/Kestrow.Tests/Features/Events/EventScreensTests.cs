/*
 * Plays both events in a fully started game, from saved progress through real taps on their
 * screens to the resulting context and stored preferences. Each test prepares preferences, starts
 * the harness, waits until a level is in play, opens the event and then alternates between an
 * action and a few frames. Those frames are needed because screens and systems react on later
 * updates, not within the call that changes the context.
 */
using Kestrow.Features.Events;
using Kestrow.Features.Events.CarBuilding;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.CarBuilding.Views;
using Kestrow.Features.Events.Views;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;
using XMas;
using XMas.Model;

namespace Kestrow.Tests.Features.Events;

/// <summary>The two events in the booted game with the shipped configurations: reached from the hub, shown, used and kept.</summary>
public sealed class EventScreensTests
{
    [Fact]
    public void The_christmas_screen_lists_the_days_tasks_collects_one_and_claims_a_gift_into_its_loot_popup()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(5));
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 1200, "level 5 in play");
        var contexts = game.Contexts;
        Assert.True(XMas.QuestService.IsAvailable(contexts));
        // Two easy, two normal and one hard task make up the day.
        Assert.Equal(5, contexts.game.xMasDailyQuests.Value.Length);
        Assert.Contains(NotificationService.Instance.Manager!.PendingNotifications, n => n.Id == EventNotificationSystem.QuestAvailableId);

        EventsHubTiles.Christmas.Open(contexts);
        game.RunUntil(() => game.Popup<XMasEventPopupView>() is { Elements.Count: 5, Rewards.Count: 6 }, 300, "the Christmas screen");
        var screen = game.Popup<XMasEventPopupView>()!;

        // A finished task comes first, with its collect button; collecting it pays its snowflakes.
        var tasks = contexts.game.xMasDailyQuests.Value;
        // Position 3 is a normal task, which is why the payment below is looked up under
        // NormalDifficulty.
        tasks[3].Progress = tasks[3].Target;
        contexts.game.ReplaceXMasDailyQuests(tasks);
        // The list is built again so that the finished task moves to the top.
        screen.SetupQuests();
        var first = screen.Elements[0];
        // The row is first on screen but still carries the task's position in the day, and
        // collecting goes by that position.
        Assert.Equal(3, first.Element);
        game.RunFrames(60);
        game.Tap(first.Button!);
        game.RunFrames(5);
        var paid = contexts.config.xMasEvent.Snowflakes[XMas.QuestService.NormalDifficulty];
        Assert.Equal(paid, contexts.game.snowflakes.Value);
        Assert.True(contexts.game.xMasDailyQuests.Value[3].Collected);

        // A balance of 60 is enough to open the first gift.
        contexts.game.ReplaceSnowflakes(60);
        game.RunFrames(3);
        var gift = screen.Rewards[0];
        Assert.Equal(XMasRewardState.Available, gift.State);
        game.Tap(gift.Button!);
        game.RunUntil(() => game.Popup<XMasRewardLootPopup>() is not null, 300, "the loot popup");
        Assert.Equal(XMasRewardState.Claimed, gift.State);
        game.TapPopupButton();
        game.RunUntil(() => game.Popup<XMasRewardLootPopup>() is null, 600, "the loot popup closed");
        Assert.Equal((int)XMasRewardState.Claimed, game.App.Preferences.GetInt("Kestrow.XMas.Reward.0.State"));

        // A skin gift's loot shows the skin's own picture in the gift's place once it has loaded.
        var track = contexts.config.xMasEvent.Rewards;
        // The first reward with a RewardId is the skin gift. The configured track must have one,
        // as FindIndex would otherwise give -1 and the next line would throw.
        var skinIndex = Array.FindIndex(track, r => !string.IsNullOrEmpty(r.RewardData.RewardId));
        var skinId = track[skinIndex].RewardData.RewardId;
        var skinGift = screen.Rewards[skinIndex];
        contexts.game.ReplaceSnowflakes(100000);
        game.RunFrames(3);
        game.Tap(skinGift.Button!);
        // The loot popup starts with a sprite named gift, so any other name means that the skin's
        // picture has loaded.
        game.RunUntil(() => game.Popup<XMasRewardLootPopup>()?.Gift?.Sprite?.Name is { } name && name != "gift", 300, "the skin's picture in the loot popup");
        Assert.True(contexts.game.GetEntityWithSkinId(skinId)!.isSkinUnlocked);
    }

    [Fact]
    public void The_workshop_opens_over_its_car_model_installs_a_stored_part_and_closes_with_the_level()
    {
        var preferences = SavedProgress.AtLevel(7);
        // The stored part must be there before the game starts; it is what makes the workshop
        // offer installing instead of playing.
        preferences.SetInt("CarBuildingv2.Storage", 1);
        using var game = GameHarness.Start(preferences: preferences);
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 1200, "level 7 in play");
        var contexts = game.Contexts;
        game.RunUntil(() => contexts.game.GetGroup(GameMatcher.View).GetEntities().Any(e => e.view.Value is CarBuildingView), 120, "the car model");
        var model = (CarBuildingView)contexts.game.GetGroup(GameMatcher.View).GetEntities().First(e => e.view.Value is CarBuildingView).view.Value;
        // The model exists as soon as the level runs but stays hidden until the workshop opens.
        Assert.False(model.SceneObject.ActiveSelf);

        Assert.True(CarBuildingButton.Open(contexts));
        // Popup and context flag are both awaited, since the model's visibility follows the flag.
        game.RunUntil(() => game.Popup<CarBuildingScreenView>() is not null && contexts.game.isCarBuildingScreenOpen, 300, "the workshop");
        game.RunFrames(2);
        Assert.True(model.SceneObject.ActiveSelf, $"listeners {model.LinkedEntity?.hasAnyCarBuildingScreenOpenListener}");
        Assert.Equal(1, contexts.game.carBuildingEnteredScreen.Value);
        var screen = game.Popup<CarBuildingScreenView>()!;
        Assert.True(screen.InstallButton!.SceneObject.ActiveSelf);
        Assert.False(screen.PlayButton!.SceneObject.ActiveSelf);
        game.RunFrames(40);
        game.Tap(screen.InstallButton);
        game.RunFrames(3);
        Assert.True(CarBuildingService.IsInstalling(contexts));
        Assert.True(screen.FinishInstallButton!.SceneObject.ActiveSelf);

        // The level is completed by hand while the part is still being installed; the workshop
        // must close even then, and the model must be hidden again.
        contexts.game.isLevelComplete = true;
        game.RunUntil(() => game.Popup<CarBuildingScreenView>() is null, 300, "the workshop closed");
        game.RunFrames(30);
        Assert.False(model.SceneObject.ActiveSelf);
    }
}
