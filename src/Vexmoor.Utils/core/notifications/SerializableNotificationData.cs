
namespace Vexmoor.Utils.Notifications;

/// <summary>The persisted record of any number of groups, each under its name.</summary>
public sealed class SerializableNotificationData
{
    public Dictionary<string, List<string>> RaisedNotifications = new();

    public Dictionary<string, List<string>> ForeverConsumedNotifications = new();
}
