/*
 * Merges several notification groups into one that can be listened to. The constructor subscribes
 * to each member: raised and consumed events pass straight through, while state changes go through
 * OnMemberStateChanged, which reports only changes of the combined state.
 */
using Vexmoor.Utils.Caching.Cache;
using Vexmoor.Utils.Events;

namespace Vexmoor.Utils.Notifications;

/// <summary>Several groups behind one parent marker: active while any member is, counting active members.</summary>
public sealed class CompositeNotificationGroup : IListenNotificationGroup
{
    private readonly Event<bool> _activeStateChanged = new();
    private readonly Event<string> _anyRaised = new();
    private readonly Event<AnyConsumedEventArgs> _anyConsumed = new();
    private readonly CachedResult<int> _activeCount;
    private readonly IListenNotificationGroup[] _groups;
    private bool _previousActive;

    public CompositeNotificationGroup(params IListenNotificationGroup[] groups)
    {
        _activeCount = new CachedResult<int>(GetActiveCount);
        _groups = groups;
        foreach (var group in _groups)
        {
            group.AnyRaisedStateChangedEvent.AddListener(OnMemberStateChanged);
            group.AnyRaisedEvent.AddListener(_anyRaised.Raise);
            group.AnyConsumedEvent.AddListener(_anyConsumed.Raise);
        }
        // Starts from the members' present state, so the first event is compared with what was
        // already active.
        _previousActive = GetActiveCount() > 0;
    }

    /// <summary>The number of active members (not of ids).</summary>
    public int RaisedCount => _activeCount.Get();

    /// <summary>
    /// Counted afresh from the members, without the cached count.
    /// </summary>
    public bool AnyRaised => GetActiveCount() > 0;

    public IListenEvent<bool> AnyRaisedStateChangedEvent => _activeStateChanged;

    public IListenEvent<string> AnyRaisedEvent => _anyRaised;

    public IListenEvent<AnyConsumedEventArgs> AnyConsumedEvent => _anyConsumed;

    public bool IsRaised(string id) => _groups.Any(group => group.IsRaised(id));

    public int GetActiveCount() => _groups.Count(group => group.AnyRaised);

    private void OnMemberStateChanged(bool _)
    {
        // Cleared before the early return below, because the count can change while the combined
        // state doesn't: a second member turning active moves it from 1 to 2 with no event.
        _activeCount.ClearCache();
        var active = GetActiveCount() > 0;
        if (active == _previousActive) return;
        _previousActive = active;
        _activeStateChanged.Raise(active);
    }
}
