using Vexmoor.Utils.Ids;

namespace Vexmoor.Utils.Flags;

/// <summary>The stored flag record.</summary>
public sealed class FlagsSerializableData
{
    public List<Guid> Flags = [];

    public List<FlagId> ToFlagIds() => Flags.ConvertAll(FlagId.FromGuid);

    public void FromFlagIds(IEnumerable<FlagId> flagIds) => Flags = flagIds.Select(f => f.ToGuid()).ToList();
}
