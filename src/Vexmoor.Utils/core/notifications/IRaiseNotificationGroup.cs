
/*
 * The side for code that announces a notification by id.
 */
namespace Vexmoor.Utils.Notifications;

public interface IRaiseNotificationGroup
{
    void Raise(string id);
}
