
/*
 * The side for views that mark notifications as seen.
 */
namespace Vexmoor.Utils.Notifications;

public interface IConsumeNotificationGroup
{
    bool Consume(string id, bool forever);

    void ConsumeAll();
}
