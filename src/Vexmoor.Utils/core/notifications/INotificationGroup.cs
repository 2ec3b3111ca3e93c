
/*
 * Joins raising, consuming and listening in one contract.
 */
namespace Vexmoor.Utils.Notifications;

public interface INotificationGroup : IRaiseNotificationGroup, IConsumeNotificationGroup, IListenNotificationGroup;
