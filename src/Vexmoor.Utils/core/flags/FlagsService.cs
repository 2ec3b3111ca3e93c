using Vexmoor.Utils.Ids;

namespace Vexmoor.Utils.Flags;

/// <summary>Which one-time facts hold for the player.</summary>
public sealed class FlagsService : IFlagsService
{
    private readonly HashSet<FlagId> _flags = [];
    private readonly Dictionary<FlagId, List<FlagChangedDelegate>> _stateChangedListeners = [];

    public FlagsService()
    {
    }

    public FlagsService(IEnumerable<FlagId> flags) => Add(flags);

    public event Action? OnChanged;

    public IEnumerable<FlagId> Entries => _flags;

    public void Add(IEnumerable<FlagId> flagEntries)
    {
        foreach (var flag in flagEntries) Add(flag);
    }

    public bool Add(FlagId flag)
    {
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
        if (!_stateChangedListeners.TryGetValue(flag, out var listeners)) _stateChangedListeners[flag] = listeners = [];
        listeners.Add(listener);
    }

    public void RemoveFlagStateChangedListener(FlagId flag, FlagChangedDelegate listener)
    {
        if (!_stateChangedListeners.TryGetValue(flag, out var listeners) || !listeners.Remove(listener))
            throw new InvalidOperationException("Flag listener was not available");
        if (listeners.Count == 0) _stateChangedListeners.Remove(flag);
    }

    private void Notify(FlagId flag, bool present)
    {
        if (_stateChangedListeners.TryGetValue(flag, out var listeners))
            foreach (var listener in listeners) listener(flag, present);
        OnChanged?.Invoke();
    }
}
