/*
 * Keeps a set of flag identifiers in memory, tells listeners when membership changes, and stores
 * the set as one record. A successful add or remove passes through Notify, which calls that flag's
 * listeners and then OnChanged. FlagsPersistenceService subscribes to OnChanged and, while
 * enabled, copies the whole set into the record and starts a save. ToFlagIds turns a record back
 * into identifiers that the service's constructor or Add can take.
 */
using Vexmoor.Utils.Ids;
using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Flags;

public delegate void FlagChangedDelegate(FlagId flag, bool present);

public interface IFlagsService
{
    event Action? OnChanged;
    IEnumerable<FlagId> Entries { get; }
    void Add(IEnumerable<FlagId> flagEntries);
    bool Add(FlagId flag);
    bool Remove(FlagId flag);
    bool Has(FlagId flag);
    void AddFlagStateChangedListener(FlagId flag, FlagChangedDelegate listener);
    void RemoveFlagStateChangedListener(FlagId flag, FlagChangedDelegate listener);
}

/// <summary>Which one-time facts hold for the player.</summary>
public sealed class FlagsService : IFlagsService
{
    private readonly HashSet<FlagId> _flags = [];
    private readonly Dictionary<FlagId, List<FlagChangedDelegate>> _stateChangedListeners = [];

    public FlagsService()
    {
    }

    /// <summary>
    /// The flags go in before anyone can subscribe, so this initial fill triggers no listener and
    /// no save.
    /// </summary>
    public FlagsService(IEnumerable<FlagId> flags) => Add(flags);

    public event Action? OnChanged;

    /// <summary>
    /// Hands out the live set, not a copy, so a caller that adds new flags while enumerating must
    /// copy it first.
    /// </summary>
    public IEnumerable<FlagId> Entries => _flags;

    public void Add(IEnumerable<FlagId> flagEntries)
    {
        // Each new flag notifies by itself: three flags of which one is already present raise
        // OnChanged twice.
        foreach (var flag in flagEntries) Add(flag);
    }

    public bool Add(FlagId flag)
    {
        // Adding a present flag changes nothing and stays silent, so it causes no needless save.
        if (!_flags.Add(flag)) return false;
        Notify(flag, true);
        return true;
    }

    public bool Remove(FlagId flag)
    {
        if (!_flags.Remove(flag)) return false;
        Notify(flag, false);
        return true;
    }

    public bool Has(FlagId flag) => _flags.Contains(flag);

    public void AddFlagStateChangedListener(FlagId flag, FlagChangedDelegate listener)
    {
        // The list is created with the flag's first listener. A listener added twice is called
        // twice and needs two removals.
        if (!_stateChangedListeners.TryGetValue(flag, out var listeners)) _stateChangedListeners[flag] = listeners = [];
        listeners.Add(listener);
    }

    public void RemoveFlagStateChangedListener(FlagId flag, FlagChangedDelegate listener)
    {
        if (!_stateChangedListeners.TryGetValue(flag, out var listeners) || !listeners.Remove(listener))
            throw new InvalidOperationException("Flag listener was not available");
        // Dropping the empty list keeps only flags that have listeners in the dictionary.
        if (listeners.Count == 0) _stateChangedListeners.Remove(flag);
    }

    private void Notify(FlagId flag, bool present)
    {
        // The set is already changed here, so Has agrees with the value passed. Flag listeners run
        // before OnChanged, so a write started there includes any flags they changed.
        if (_stateChangedListeners.TryGetValue(flag, out var listeners))
            foreach (var listener in listeners) listener(flag, present);
        OnChanged?.Invoke();
    }
}

/// <summary>The stored flag record.</summary>
public sealed class FlagsSerializableData
{
    public List<Guid> Flags = [];

    public List<FlagId> ToFlagIds() => Flags.ConvertAll(FlagId.FromGuid);

    /// <summary>
    /// Builds a new list, so later changes to the flag set do not reach the record until the next
    /// fill.
    /// </summary>
    public void FromFlagIds(IEnumerable<FlagId> flagIds) => Flags = flagIds.Select(f => f.ToGuid()).ToList();
}

public interface IFlagsPersistenceDatas : IPersistenceData
{
    ISerializableData<FlagsSerializableData> FlagsSerializableData { get; }
}

/// <summary>The flag record under the preference key "Vexmoor.Utils.Flags".</summary>
public sealed class FlagsPersistenceDatas(IStorageMethod preferenceStorage)
    : SingleRecordPersistenceData<FlagsSerializableData>(preferenceStorage, LocalPath), IFlagsPersistenceDatas
{
    public const string LocalPath = "Vexmoor.Utils.Flags";

    public ISerializableData<FlagsSerializableData> FlagsSerializableData => Record;
}

public interface IFlagsPersistenceService
{
    /// <summary>
    /// Fulfilled by the inherited DirtyRecordSaver method: five changes while disabled lead to one
    /// write here.
    /// </summary>
    void Enable();
    void Disable();
}

/// <summary>Saves the whole flag set after each change while enabled.</summary>
public sealed class FlagsPersistenceService(IFlagsService flagsService, IFlagsPersistenceDatas flagsPersistenceDatas)
    : DirtyRecordSaver<FlagsSerializableData>(flagsPersistenceDatas.FlagsSerializableData, changed => flagsService.OnChanged += changed), IFlagsPersistenceService
{
    protected override void Fill(FlagsSerializableData data) => data.FromFlagIds(flagsService.Entries);
}
