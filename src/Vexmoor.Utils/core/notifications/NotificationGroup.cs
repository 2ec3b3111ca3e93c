using Vexmoor.Utils.Events;

namespace Vexmoor.Utils.Notifications;

/// <summary>
/// Notification ids that code raises and views consume once seen, for now or forever; an id consumed forever can
/// never be raised again here. Each transition between nothing raised and something raised is announced once.
/// </summary>
public sealed class NotificationGroup : INotificationGroup
{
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
        _raisedNotifications = new List<string>(raisedNotifications);
        _foreverConsumedNotifications = new List<string>(foreverConsumedNotifications);
    }

    public IReadOnlyList<string> RaisedNotifications => _raisedNotifications;

    public IReadOnlyList<string> ForeverConsumedNotifications => _foreverConsumedNotifications;

    public bool AnyRaised => _raisedNotifications.Count > 0;

    public int RaisedCount => _raisedNotifications.Count;

    public IListenEvent<bool> AnyRaisedStateChangedEvent => _activeStateChanged;

    public IListenEvent<string> AnyRaisedEvent => _anyRaised;

    public IListenEvent<AnyConsumedEventArgs> AnyConsumedEvent => _anyConsumed;

    public bool IsRaised(string id) => _raisedNotifications.Contains(id, StringComparer.Ordinal);

    public void Raise(string id)
    {
        if (_foreverConsumedNotifications.Contains(id, StringComparer.Ordinal) || IsRaised(id)) return;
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
        for (var i = _raisedNotifications.Count - 1; i >= 0; i--) Consume(_raisedNotifications[i], false, announceState: false);
        if (AnyRaised != wasRaised) _activeStateChanged.Raise(AnyRaised);
    }

    private bool Consume(string id, bool forever, bool announceState)
    {
        var wasRaised = AnyRaised;
        var index = _raisedNotifications.FindIndex(raised => string.Equals(raised, id, StringComparison.Ordinal));
        if (index < 0) return false;
        _raisedNotifications.RemoveAt(index);
        if (forever) _foreverConsumedNotifications.Add(id);
        _anyConsumed.Raise(new AnyConsumedEventArgs(id, forever));
        if (announceState && AnyRaised != wasRaised) _activeStateChanged.Raise(AnyRaised);
        return true;
    }
}
