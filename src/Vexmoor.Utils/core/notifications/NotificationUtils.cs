using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Notifications;

public static class NotificationUtils
{
    /// <summary>
    /// A group named <paramref name="notificationId"/> built from the record's lists, that writes each raise and
    /// each consumption into the record and starts a save of it. Read the record (load it) first.
    /// </summary>
    public static INotificationGroup CreateSerializableNotification(ISerializableData<SerializableNotificationData> serializableData, string notificationId)
    {
        var data = serializableData.Data;
        var group = new NotificationGroup(data.GetRaisedNotificationsData(notificationId), data.GetForeverConsumedNotificationsData(notificationId));
        group.AnyRaisedEvent.AddListener(id =>
        {
            serializableData.Data.AddRaisedNotification(notificationId, id);
            serializableData.SaveAsync();
        });
        group.AnyConsumedEvent.AddListener(consumed =>
        {
            serializableData.Data.RemoveRaisedNotification(notificationId, consumed.Id);
            if (consumed.ForEver) serializableData.Data.AddForEverConsumedNotification(notificationId, consumed.Id);
            serializableData.SaveAsync();
        });
        return group;
    }
}
