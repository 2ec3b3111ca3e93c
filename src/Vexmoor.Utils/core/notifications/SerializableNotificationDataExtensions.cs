
/*
 * Reads and edits the id lists of one named group inside the shared record. Lists are created on
 * the first addition, so a name that was never written simply reads as empty.
 */
namespace Vexmoor.Utils.Notifications;

public static class SerializableNotificationDataExtensions
{
    /// <summary>
    /// Returns the record's own list when there is one, so changes to it alter the record; the
    /// empty list for an unknown name isn't attached to it.
    /// </summary>
    public static List<string> GetRaisedNotificationsData(this SerializableNotificationData data, string notificationName) =>
        data.RaisedNotifications.TryGetValue(notificationName, out var list) ? list : [];

    public static List<string> GetForeverConsumedNotificationsData(this SerializableNotificationData data, string notificationName) =>
        data.ForeverConsumedNotifications.TryGetValue(notificationName, out var list) ? list : [];

    public static void AddRaisedNotification(this SerializableNotificationData data, string notificationName, string id) =>
        Add(data.RaisedNotifications, notificationName, id);

    public static void AddForEverConsumedNotification(this SerializableNotificationData data, string notificationName, string id) =>
        Add(data.ForeverConsumedNotifications, notificationName, id);

    public static void RemoveRaisedNotification(this SerializableNotificationData data, string notificationName, string id)
    {
        // Drops the first match only and keeps the name, even with an empty list.
        if (data.RaisedNotifications.TryGetValue(notificationName, out var list)) list.Remove(id);
    }

    public static void SetNotificationsData(this SerializableNotificationData data, string notificationName,
        IEnumerable<string> raisedNotifications, IEnumerable<string> forEverConsumedNotifications)
    {
        // Replaces both lists with copies, so later changes to the arguments don't reach the
        // record.
        data.RaisedNotifications[notificationName] = new List<string>(raisedNotifications);
        data.ForeverConsumedNotifications[notificationName] = new List<string>(forEverConsumedNotifications);
    }

    private static void Add(Dictionary<string, List<string>> lists, string name, string id)
    {
        if (!lists.TryGetValue(name, out var list)) lists[name] = list = [];
        // Appends without checking for duplicates.
        list.Add(id);
    }
}
