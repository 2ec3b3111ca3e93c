using Vexmoor.Utils.Ids;

namespace Vexmoor.Utils.Flags;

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
