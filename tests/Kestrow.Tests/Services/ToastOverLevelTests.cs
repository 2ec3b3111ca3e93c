using Kestrow.App;
using Kestrow.Features.Idle.Views;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Layout;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Menus;

namespace Kestrow.Tests.Services;

/// <summary>
/// A toast that falls due while a level is played keeps off the level's HUD: read as composed on screen at the four
/// window sizes, nothing of the toast lies over a part of the HUD (the top row's counters and buttons, the race bar,
/// the event buttons down the sides), and it still shows.
/// </summary>
public sealed class ToastOverLevelTests
{
    [Theory, InlineData(1), InlineData(41)]
    public void A_toast_shown_during_a_level_keeps_off_its_hud(int level)
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(level));
        game.RunUntil(() => game.LevelInPlay() && game.Contexts.app.isCloudSaveLoaded, 1200, "the level in play");
        game.DismissDailyPopups();
        game.DeclineLevelOffer();
        game.CloseBattlePassIntro();
        game.RunFrames(60 * (int)ShowDueNotificationsSystem.LevelStartSeconds + 30);
        var service = NotificationService.Instance;
        service.ScheduleNotification(service.CreateNotification(new NotificationData { Id = 181, Title = "Car workshop", Body = "Part installed", DeliveryTime = TimeService.Instance.Now }));
        game.RunUntil(() => IdleViews.Find<NotificationToastScreen>() is { Current: not null }, 300, "the toast shown over the level");

        var overHud = ComposedScreenTests.Read(game, $"level {level} with a toast")
            .Where(f => f.Slip.Detail.Contains("Toast", StringComparison.Ordinal) || f.Slip.Path.Contains("Toast", StringComparison.Ordinal))
            .Select(f => $"{f.Where}: {f.Slip}").ToList();
        Assert.True(overHud.Count == 0, "the toast lies over the level's HUD:\n" + string.Join("\n", overHud));
    }

    /// <summary>
    /// A toast shown at the top over the main menu moves off the damage tooltip once Play leaves the menu for the level
    /// that teaches damage: it kept the menu's place, over the tooltip above its car.
    /// </summary>
    [Theory, MemberData(nameof(ComposedMotionTests.Sizes), MemberType = typeof(ComposedMotionTests))]
    public void A_toast_from_the_main_menu_keeps_off_the_damage_tooltip_once_the_level_shows(int width, int height)
    {
        using var game = global::Kestrow.Tests.EndToEnd.DamageTooltipPointerTests.StartAtTutorialLevel(width, height);
        game.RunFrames(60 * (int)ShowDueNotificationsSystem.LevelStartSeconds + 30);
        Assert.True(game.Contexts.gameState.isDamageCarsTutorialLevel, $"level {DamageTutorialLevel} teaches damage");
        MainMenuViewNew.Open(game.Contexts);
        game.RunUntil(() => MainMenuViewNew.FindOpen(game.Contexts) is { PlayButton.RespondsToInteraction: true }, 300, "the main menu");
        var service = NotificationService.Instance;
        service.ScheduleNotification(service.CreateNotification(new NotificationData { Id = 181, Title = "Car workshop", Body = "Part installed", DeliveryTime = TimeService.Instance.Now }));
        NotificationToastScreen? toasts = null;
        game.RunUntil(() => (toasts = IdleViews.Find<NotificationToastScreen>()) is { Current: not null }, 300, "the toast shown over the menu");
        MainMenuViewNew.FindOpen(game.Contexts)!.Play();
        game.RunUntil(() => MainMenuViewNew.FindOpen(game.Contexts) is null && game.LevelInPlay(), 300, "the level back");
        game.RunFrames(60);
        var tip = IdleViews.Find<global::Kestrow.Puzzle.Damage.Views.DamageCarsTutorialView>();
        Assert.NotNull(tip);
        Assert.NotNull(toasts!.Current);
        var toast = Platform.UI.UiObjects.RectTransform(toasts.ToastButton.SceneObject).ScreenRect;
        var label = tip!.Holder!.ScreenRect;
        Assert.False(toast.Overlaps(label), $"the toast {toast} lies on the damage tooltip {label}");
    }

    private const int DamageTutorialLevel = global::Kestrow.Tests.EndToEnd.DamageTooltipPointerTests.DamageTutorialLevel;
}
