/*
 * Tracks which string ids are raised until something consumes them, and tells listeners about it.
 * NotificationGroup holds the ids and raises an event per id, then one for overall activity when
 * that flips. CompositeNotificationGroup keeps no ids: it forwards its members' events and works
 * out activity from them. CreateSerializableNotification seeds a group from a persisted record and
 * then copies its id events back into that record, so the record must be loaded before the group
 * is built.
 */
using Vexmoor.Utils.Caching.Cache;
using Vexmoor.Utils.Events;
using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Notifications;

public interface IRaiseNotificationGroup
{
    void Raise(string id);
}

public interface IConsumeNotificationGroup
{
    /// <summary>
    /// Returns whether the id was raised; with forever set, a successful call also bars the id from
    /// later raises.
    /// </summary>
    bool Consume(string id, bool forever);

    void ConsumeAll();
}

public interface IListenNotificationGroup
{
    bool AnyRaised { get; }

    /// <summary>
    /// The unit depends on the implementation: NotificationGroup counts ids,
    /// CompositeNotificationGroup counts active members.
    /// </summary>
    int RaisedCount { get; }

    bool IsRaised(string id);

    /// <summary>
    /// Carries the new AnyRaised value, and fires when it flips rather than for each id.
    /// </summary>
    IListenEvent<bool> AnyRaisedStateChangedEvent { get; }

    IListenEvent<string> AnyRaisedEvent { get; }

    IListenEvent<AnyConsumedEventArgs> AnyConsumedEvent { get; }
}

public interface INotificationGroup : IRaiseNotificationGroup, IConsumeNotificationGroup, IListenNotificationGroup;

public readonly struct AnyConsumedEventArgs(string id, bool forEver)
{
    public string Id { get; } = id;

    public bool ForEver { get; } = forEver;
}

/// <summary>
/// Notification ids that code raises and views consume once seen, for now or forever; an id consumed forever can
/// never be raised again here. Each transition between nothing raised and something raised is announced once.
/// </summary>
public sealed class NotificationGroup : INotificationGroup
{
    /// <summary>
    /// Kept in the order raised; Raise adds an id only when it is absent.
    /// </summary>
    private readonly List<string> _raisedNotifications;
    private readonly List<string> _foreverConsumedNotifications;
    private readonly Event<bool> _activeStateChanged = new();
    private readonly Event<string> _anyRaised = new();
    private readonly Event<AnyConsumedEventArgs> _anyConsumed = new();

    public NotificationGroup()
        : this([], [])
    {
    }

    public NotificationGroup(IEnumerable<string> raisedNotifications, IEnumerable<string> foreverConsumedNotifications)
    {
        // Copies both inputs, so the group never edits the caller's lists. Persistence relies on
        // this: its listener adds a raised id to the record's own list, which would hold it twice
        // if the group shared that list.
        _raisedNotifications = new List<string>(raisedNotifications);
        _foreverConsumedNotifications = new List<string>(foreverConsumedNotifications);
    }

    /// <summary>
    /// A live view of the internal list, not a snapshot: later raises and consumptions show through
    /// it.
    /// </summary>
    public IReadOnlyList<string> RaisedNotifications => _raisedNotifications;

    public IReadOnlyList<string> ForeverConsumedNotifications => _foreverConsumedNotifications;

    public bool AnyRaised => _raisedNotifications.Count > 0;

    public int RaisedCount => _raisedNotifications.Count;

    public IListenEvent<bool> AnyRaisedStateChangedEvent => _activeStateChanged;

    public IListenEvent<string> AnyRaisedEvent => _anyRaised;

    public IListenEvent<AnyConsumedEventArgs> AnyConsumedEvent => _anyConsumed;

    /// <summary>
    /// Ordinal comparison makes ids case-sensitive, so "Shop" and "shop" are two ids.
    /// </summary>
    public bool IsRaised(string id) => _raisedNotifications.Contains(id, StringComparer.Ordinal);

    public void Raise(string id)
    {
        // A barred or already raised id returns here, before any event.
        if (_foreverConsumedNotifications.Contains(id, StringComparer.Ordinal) || IsRaised(id)) return;
        // Read before the add so that the flip can be detected. The first id goes from false to
        // true and announces the state; a second goes from true to true and raises only its own id
        // event.
        var wasRaised = AnyRaised;
        _raisedNotifications.Add(id);
        _anyRaised.Raise(id);
        if (AnyRaised != wasRaised) _activeStateChanged.Raise(AnyRaised);
    }

    /// <summary>Consumes a raised id; false, recording nothing, when it is not raised (so it may be raised later).</summary>
    public bool Consume(string id, bool forever) => Consume(id, forever, announceState: true);

    /// <summary>Consumes every raised id for now, last raised first; the state change comes once, after the last.</summary>
    public void ConsumeAll()
    {
        var wasRaised = AnyRaised;
        // Each Consume removes one item and shifts those after it, so counting down keeps the
        // remaining indexes valid. With announceState off, the check below makes the single
        // announcement.
        for (var i = _raisedNotifications.Count - 1; i >= 0; i--) Consume(_raisedNotifications[i], false, announceState: false);
        if (AnyRaised != wasRaised) _activeStateChanged.Raise(AnyRaised);
    }

    /// <summary>
    /// Shared by the public Consume and ConsumeAll; announceState lets the latter hold back the
    /// state event until its loop ends.
    /// </summary>
    private bool Consume(string id, bool forever, bool announceState)
    {
        var wasRaised = AnyRaised;
        var index = _raisedNotifications.FindIndex(raised => string.Equals(raised, id, StringComparison.Ordinal));
        if (index < 0) return false;
        _raisedNotifications.RemoveAt(index);
        if (forever) _foreverConsumedNotifications.Add(id);
        // Fires after both lists are updated, so a listener already sees the id as no longer
        // raised.
        _anyConsumed.Raise(new AnyConsumedEventArgs(id, forever));
        // With two ids raised, consuming one leaves AnyRaised true and stays silent; consuming the
        // other turns it false and announces that.
        if (announceState && AnyRaised != wasRaised) _activeStateChanged.Raise(AnyRaised);
        return true;
    }
}

/// <summary>Several groups behind one parent marker: active while any member is, counting active members.</summary>
public sealed class CompositeNotificationGroup : IListenNotificationGroup
{
    private readonly Event<bool> _activeStateChanged = new();
    private readonly Event<string> _anyRaised = new();
    private readonly Event<AnyConsumedEventArgs> _anyConsumed = new();
    /// <summary>
    /// Backs RaisedCount; must be cleared whenever a member's activity flips.
    /// </summary>
    private readonly CachedResult<int> _activeCount;
    private readonly IListenNotificationGroup[] _groups;
    /// <summary>
    /// The activity last announced, or the one found at construction; it filters out member changes
    /// that leave the whole unchanged.
    /// </summary>
    private bool _previousActive;

    public CompositeNotificationGroup(params IListenNotificationGroup[] groups)
    {
        _activeCount = new CachedResult<int>(GetActiveCount);
        _groups = groups;
        foreach (var group in _groups)
        {
            group.AnyRaisedStateChangedEvent.AddListener(OnMemberStateChanged);
            // Id events pass through unchanged, so listeners are not told which member they came
            // from.
            group.AnyRaisedEvent.AddListener(_anyRaised.Raise);
            group.AnyConsumedEvent.AddListener(_anyConsumed.Raise);
        }
        // Starts from the members' present state. If one is already active, a second becoming
        // active is then no change for the composite.
        _previousActive = GetActiveCount() > 0;
    }

    /// <summary>The number of active members (not of ids).</summary>
    public int RaisedCount => _activeCount.Get();

    /// <summary>
    /// Counts the members directly instead of going through _activeCount.
    /// </summary>
    public bool AnyRaised => GetActiveCount() > 0;

    public IListenEvent<bool> AnyRaisedStateChangedEvent => _activeStateChanged;

    public IListenEvent<string> AnyRaisedEvent => _anyRaised;

    public IListenEvent<AnyConsumedEventArgs> AnyConsumedEvent => _anyConsumed;

    public bool IsRaised(string id) => _groups.Any(group => group.IsRaised(id));

    public int GetActiveCount() => _groups.Count(group => group.AnyRaised);

    /// <summary>
    /// The argument is ignored because one member's state does not settle the whole. With two
    /// active, the first to turn off leaves a count of 1 and no event; the second leaves 0 and
    /// raises false.
    /// </summary>
    private void OnMemberStateChanged(bool _)
    {
        // Cleared before the early return, since the count can go from 2 to 1 while overall
        // activity stays true.
        _activeCount.ClearCache();
        var active = GetActiveCount() > 0;
        if (active == _previousActive) return;
        // Stored before raising, so a member change made by a listener is compared with the new
        // state.
        _previousActive = active;
        _activeStateChanged.Raise(active);
    }
}

/// <summary>
/// A group that stays empty: Raise drops the id, so Consume finds nothing and returns false, and
/// its events are the shared no-op ones.
/// </summary>
public sealed class NopNotificationGroup : INotificationGroup
{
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

/// <summary>The persisted record of any number of groups, each under its name.</summary>
public sealed class SerializableNotificationData
{
    /// <summary>
    /// Raised ids by group name; a name without an entry reads as empty.
    /// </summary>
    public Dictionary<string, List<string>> RaisedNotifications = new();

    public Dictionary<string, List<string>> ForeverConsumedNotifications = new();
}

public static class SerializableNotificationDataExtensions
{
    /// <summary>
    /// A known name gives the record's own list. An unknown one gives a new list that is not
    /// stored, so adding to it leaves the record unchanged.
    /// </summary>
    public static List<string> GetRaisedNotificationsData(this SerializableNotificationData data, string notificationName) =>
        data.RaisedNotifications.TryGetValue(notificationName, out var list) ? list : [];

    public static List<string> GetForeverConsumedNotificationsData(this SerializableNotificationData data, string notificationName) =>
        data.ForeverConsumedNotifications.TryGetValue(notificationName, out var list) ? list : [];

    public static void AddRaisedNotification(this SerializableNotificationData data, string notificationName, string id) =>
        Add(data.RaisedNotifications, notificationName, id);

    public static void AddForEverConsumedNotification(this SerializableNotificationData data, string notificationName, string id) =>
        Add(data.ForeverConsumedNotifications, notificationName, id);

    /// <summary>
    /// An unknown name or id changes nothing. The list stays under its name even when its last id
    /// goes.
    /// </summary>
    public static void RemoveRaisedNotification(this SerializableNotificationData data, string notificationName, string id)
    {
        if (data.RaisedNotifications.TryGetValue(notificationName, out var list)) list.Remove(id);
    }

    /// <summary>
    /// Replaces both lists of this name with copies, dropping what they held; other names are
    /// untouched.
    /// </summary>
    public static void SetNotificationsData(this SerializableNotificationData data, string notificationName,
        IEnumerable<string> raisedNotifications, IEnumerable<string> forEverConsumedNotifications)
    {
        data.RaisedNotifications[notificationName] = new List<string>(raisedNotifications);
        data.ForeverConsumedNotifications[notificationName] = new List<string>(forEverConsumedNotifications);
    }

    /// <summary>
    /// Creates the list at the first id of a name. It does not check for duplicates; for raised ids
    /// that check is made in NotificationGroup.Raise.
    /// </summary>
    private static void Add(Dictionary<string, List<string>> lists, string name, string id)
    {
        if (!lists.TryGetValue(name, out var list)) lists[name] = list = [];
        list.Add(id);
    }
}

public static class NotificationUtils
{
    /// <summary>
    /// A group named <paramref name="notificationId"/> built from the record's lists, that writes each raise and
    /// each consumption into the record and starts a save of it. Read the record (load it) first.
    /// </summary>
    public static INotificationGroup CreateSerializableNotification(ISerializableData<SerializableNotificationData> serializableData, string notificationId)
    {
        var data = serializableData.Data;
        // The lists are read once, here; data loaded into the record later does not reach this
        // group.
        var group = new NotificationGroup(data.GetRaisedNotificationsData(notificationId), data.GetForeverConsumedNotificationsData(notificationId));
        group.AnyRaisedEvent.AddListener(id =>
        {
            // Data is fetched again at each event instead of reusing the local, so the write goes
            // to the record held at that moment.
            serializableData.Data.AddRaisedNotification(notificationId, id);
            serializableData.SaveAsync();
        });
        group.AnyConsumedEvent.AddListener(consumed =>
        {
            // The id leaves the raised list in both cases; only a forever consumption is also
            // recorded, so one consumed for now can be raised again after a reload.
            serializableData.Data.RemoveRaisedNotification(notificationId, consumed.Id);
            if (consumed.ForEver) serializableData.Data.AddForEverConsumedNotification(notificationId, consumed.Id);
            // Runs per consumed id: ConsumeAll on three ids starts three saves.
            serializableData.SaveAsync();
        });
        return group;
    }
}
