using Kestrow.App;
using Kestrow.Features.Idle.Views;
using Kestrow.Services.Notifications;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.Journey;

/// <summary>
/// Clicks made with the display's own mouse in the window, where a player's click goes: a toast takes its click
/// whole (nothing of the level or the menu under it hears the press or the click), and the traffic-puzzle
/// reminder's lit button enters the mode over the level and over the main menu.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "4")]
public sealed class RealClickWindowTests
{
    /// <summary>Each window size, over the level with a held click and over the main menu with a tap that starts and ends within a frame.</summary>
    public static TheoryData<int, int, bool> ToastRows()
    {
        var rows = new TheoryData<int, int, bool>();
        foreach (var (width, height) in new[] { (360, 640), (540, 960), (1280, 720), (1920, 1080) })
        {
            rows.Add(width, height, false);
            rows.Add(width, height, true);
        }
        return rows;
    }

    [WindowTheory, MemberData(nameof(ToastRows))]
    public void A_click_on_a_toast_is_the_toast_s_alone(int width, int height, bool overMenu)
    {
        using var display = VirtualDisplay.Open();
        using var journey = JourneyGame.Boot(new WayIn(WayKind.Notification, "DailyTasks"), inWindow: true, size: (width, height));
        var game = journey.Game;
        if (overMenu) Assert.True(journey.PressTab(JourneyGame.HomeTab), "the Home tab is not offered");
        var target = NotificationTargets.All.Single(t => t.Name == "DailyTasks");
        var service = NotificationService.Instance;
        service.ScheduleNotification(service.CreateNotification(new NotificationData { Id = target.Ids[0], Title = "Tasks", Body = "New tasks", DeliveryTime = TimeService.Instance.Now }));
        NotificationToastScreen? toast = null;
        game.RunUntil(() => (toast = IdleViews.Find<NotificationToastScreen>()) is { Current: not null }, 300, "the toast");
        game.RunFrames(30);

        var toastObject = toast!.ToastButton.SceneObject;
        var swipes = 0;
        using (var ears = new PointerEars(game.Host))
        {
            // Over the menu the click lands where the toast lies over something that takes clicks (the menu's); over
            // the level the toast keeps off the HUD, and the click lands on its middle, over the lot.
            var area = toastObject.RectTransform().ScreenRect;
            var covered = ears.Listeners.Where(o => o != toastObject && o.ActiveInHierarchy && o.RectTransform().ScreenRect.Overlaps(area)).ToList();
            if (overMenu) Assert.True(covered.Count > 0, "the toast lies over nothing that takes clicks here");
            else Assert.True(covered.Count == 0, "the toast lies over the level's HUD: " + string.Join(", ", covered.Select(o => o.Name)));
            var swipeGroup = game.Game.GetGroup(GameMatcher.SwipeInput);
            swipeGroup.OnEntityAdded += (_, _, _, _) => swipes++;
            var at = overMenu ? covered[0].RectTransform().ScreenRect.Intersect(area).Center : area.Center;
            using (var pointer = new RealPointer(game)) pointer.Click(at, heldFrames: overMenu ? 0 : 4);
            // The toast hears the press; its click hides it at once, before an ear beside its button could hear that.
            Assert.Equal("press Toast", ears.Heard.FirstOrDefault());
            Assert.True(ears.Heard.All(h => h.EndsWith(" Toast", StringComparison.Ordinal)), "the toast's click reached what lies under it: " + string.Join(", ", ears.Heard));
        }
        Assert.Null(toast.Current);
        Assert.True(swipes == 0, "the toast's click reached the lot as a drag");
        game.RunUntil(() => game.OpenModals().Contains("QuestsScreen", StringComparison.Ordinal), 300, "the toast's place open");
    }

    [WindowTheory]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 1080, true)]
    public void The_reminder_s_lit_button_enters_the_mode(int width, int height, bool overMenu)
    {
        using var display = VirtualDisplay.Open();
        using var journey = JourneyGame.Boot(new WayIn(WayKind.Tab, "Column/Bar/Events"), inWindow: true, size: (width, height));
        var game = journey.Game;
        var contexts = game.Contexts;
        // As its system opens it at the unlock level (the menu first), or over the level should the menu have gone.
        if (overMenu) MainMenuViewNew.Open(contexts);
        contexts.game.CreateGamePopup(TrafficPuzzleReminderPopup.TemplateName, true).isGameUiIgnorePopupBackground = true;
        game.RunUntil(() => game.Popup<TrafficPuzzleReminderPopup>() is { IsVisible: true }, 300, "the reminder shown");
        game.RunFrames(60);
        var reminder = game.Popup<TrafficPuzzleReminderPopup>()!;
        var lit = reminder.Button!.SceneObject.RectTransform().ScreenRect.Center;
        if (overMenu)
        {
            var real = TrafficPuzzleReminderPopup.FindOpenButton(contexts)!.SceneObject.RectTransform().ScreenRect.Center;
            Assert.Equal(real.Y, lit.Y, 1f);
            Assert.Equal(real.Y, reminder.CutOut!.ScreenRect.Center.Y, 1f);
        }

        using (var pointer = new RealPointer(game)) pointer.Click(lit);

        game.RunUntil(() => TrafficPuzzleGameService.Instance is { IsRunning: true } && game.Popup<TrafficPuzzleReminderPopup>() is null, 600, "the mode entered");
        Assert.Null(MainMenuViewNew.FindOpen(contexts));
    }
}
