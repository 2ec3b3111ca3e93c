using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Flags;

/// <summary>The flag record under the preference key "Vexmoor.Utils.Flags".</summary>
public sealed class FlagsPersistenceDatas(IStorageMethod preferenceStorage)
    : SingleRecordPersistenceData<FlagsSerializableData>(preferenceStorage, LocalPath), IFlagsPersistenceDatas
{
    public const string LocalPath = "Vexmoor.Utils.Flags";

    public ISerializableData<FlagsSerializableData> FlagsSerializableData => Record;
}
