using Kestrow.App;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Layout;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Menus;
using Kestrow.Views.Templates;

namespace Kestrow.Tests.Services;

/// <summary>
/// A notification that falls due while a popup is up keeps off it: read as composed on screen at the four window
/// sizes, nothing of the toast lies over the popup's panel (its header) or takes the pointer over one of its buttons;
/// once the popup has closed the toast shows, so the notification is not lost. The popups are the ones a toast was
/// seen over, each the one a player answers in its flow.
/// </summary>
public sealed class ToastOverPopupTests
{
    public static TheoryData<string> Popups => new()
    {
        "BoosterJackpotCollectPopup",
        "Kestrow BossLevelOfferPopup",
        "DailyRewardScreenView",
        "XMasEventPopup",
        "BattlePassOfferPopup",
        "HalloweenPass OfferPopup",
    };

    [Theory, MemberData(nameof(Popups))]
    public void A_toast_due_over_a_popup_waits_until_it_closes(string template)
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        foreach (var open in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities()) open.isDestroyed = true;
        game.RunFrames(30);

        var popup = TemplateViewer.Show(contexts, template);
        game.RunFrames(30);
        var service = NotificationService.Instance;
        service.ScheduleNotification(service.CreateNotification(new NotificationData { Id = 180, Title = "Car workshop", Body = "Your car is ready", DeliveryTime = TimeService.Instance.Now }));
        NotificationToastScreen? toast = null;
        game.RunUntil(() => (toast = game.Host.Scenes.DontDestroyOnLoadScene.RootObjects.Select(o => o.GetComponent<NotificationToastScreen>()).FirstOrDefault(s => s is not null)) is { Waiting: true } or { Current: not null },
            300, "the notification due");
        game.RunFrames(120);

        var overPopup = ComposedScreenTests.Read(game, template)
            .Where(f => f.Slip.Path.StartsWith(template, StringComparison.Ordinal) && f.Slip.Detail.Contains("Toast", StringComparison.Ordinal))
            .Select(f => $"{f.Where}: {f.Slip}").ToList();
        Assert.True(overPopup.Count == 0, "the toast lies over the popup:\n" + string.Join("\n", overPopup));

        popup.isDestroyed = true;
        game.RunUntil(() => toast!.Current is { Title: "Car workshop" }, 300, "the toast shown once the popup closed");
    }

    /// <summary>
    /// A toast also keeps off a level's first seconds, while its HUD comes in, and off a screen with a header of its
    /// own (the challenges, whose close button lies where a toast drops): it waits, then shows once the level has
    /// settled or the screen has closed.
    /// </summary>
    [Theory, InlineData("level start"), InlineData("challenges")]
    public void A_toast_waits_for_a_calm_moment(string moment)
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        game.DismissDailyPopups();
        game.RunFrames(30);
        GameEntity? screen = null;
        if (moment == "level start") LevelService.StartCurrentLevel();
        else
        {
            game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Challenges);
            game.RunUntil(() => (screen = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities()
                .FirstOrDefault(e => e.view.Value is GroupChallengeUiView)) is not null, 300, "the challenges");
        }
        game.RunFrames(5);
        var service = NotificationService.Instance;
        service.ScheduleNotification(service.CreateNotification(new NotificationData { Id = 180, Title = "Car workshop", Body = "Part installed", DeliveryTime = TimeService.Instance.Now }));
        game.RunFrames(60);
        var toast = game.App.Get<NotificationToastScreen>();
        Assert.True(toast is { Current: null, Waiting: true }, $"the toast showed at the {moment}");

        if (screen is not null) screen.isDestroyed = true;
        game.RunUntil(() => toast.Current is { Title: "Car workshop" }, 60 * (int)ShowDueNotificationsSystem.LevelStartSeconds + 120, $"the toast after the {moment}");
    }
}
