/*
 * Stands in where a group is required but notifications aren't wanted: nothing is ever raised, so
 * consuming returns false and the events are shared no-op instances.
 */
using Vexmoor.Utils.Events;

namespace Vexmoor.Utils.Notifications;

public sealed class NopNotificationGroup : INotificationGroup
{
    /// <summary>
    /// One instance is enough because it holds no state; the private constructor enforces that.
    /// </summary>
    public static readonly NopNotificationGroup Instance = new();

    private NopNotificationGroup()
    {
    }

    public bool AnyRaised => false;

    public int RaisedCount => 0;

    public IListenEvent<bool> AnyRaisedStateChangedEvent => NopEvent<bool>.Instance;

    public IListenEvent<string> AnyRaisedEvent => NopEvent<string>.Instance;

    public IListenEvent<AnyConsumedEventArgs> AnyConsumedEvent => NopEvent<AnyConsumedEventArgs>.Instance;

    public bool IsRaised(string id) => false;

    public void Raise(string id)
    {
    }

    public bool Consume(string id, bool forever) => false;

    public void ConsumeAll()
    {
    }
}
