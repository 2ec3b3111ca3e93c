using Platform.Logging;

/// <summary>
/// What a notification opens when the player opens it (a click on its toast or a launch by it): one entry per
/// notification that points at a place of the game, by the notification's id. A notification without an entry
/// opens the game as it stands, which is all it points at (lives full, the daily reward waiting on the level).
/// </summary>
public static class NotificationTargets
{
    private static readonly Logger Logger = Log.For(nameof(NotificationTargets));

    /// <summary>A notification that points at a place: its name for the logs and tests, its id, and the menu-bar tab of the place.</summary>
    public sealed record Target(string Name, int Id, MenuBarTab Tab)
    {
        /// <summary>Opens the place as a press of its tab does, so the bar shows the tab and the place's close leads back; false when it cannot open now.</summary>
        public bool Open(Contexts contexts)
        {
            if (IdleViews.Find<MenuBarView>() is not { } bar || !contexts.game.hasMenuBarActive || contexts.game.menuBarActive.Tab == (int)MenuBarTab.Hide) return false;
            bar.OnTabPressed(Tab);
            return contexts.game.menuBarActive.Tab == (int)Tab;
        }
    }

    public static readonly IReadOnlyList<Target> All =
    [
        // The idle island: an area is ready to collect.
        new("IdleReady", IdleReadyToCollectNotificationsSystem.NotificationId, MenuBarTab.Idle),
    ];

    public static Target? For(LocalNotification notification) =>
        notification.Id is { } id ? All.FirstOrDefault(t => t.Id == id) : null;

    /// <summary>Opens what <paramref name="notification"/> points at, if anything; a place that cannot open now is logged and the game stays as it is.</summary>
    public static void Open(Contexts contexts, LocalNotification notification)
    {
        if (For(notification) is not { } target) return;
        if (!target.Open(contexts)) Logger.Info($"Notification {target.Name} points at a place that does not open now; the game stays as it is.");
    }
}
