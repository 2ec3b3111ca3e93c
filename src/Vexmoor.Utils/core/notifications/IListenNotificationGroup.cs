/*
 * Read-only side of a group: current state, plus events for state changes, raised ids and consumed
 * ids.
 */
using Vexmoor.Utils.Events;

namespace Vexmoor.Utils.Notifications;

public interface IListenNotificationGroup
{
    bool AnyRaised { get; }

    int RaisedCount { get; }

    bool IsRaised(string id);

    IListenEvent<bool> AnyRaisedStateChangedEvent { get; }

    IListenEvent<string> AnyRaisedEvent { get; }

    IListenEvent<AnyConsumedEventArgs> AnyConsumedEvent { get; }
}
