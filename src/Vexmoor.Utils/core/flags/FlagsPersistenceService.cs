using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Flags;

/// <summary>Saves the whole flag set after each change while enabled.</summary>
public sealed class FlagsPersistenceService(IFlagsService flagsService, IFlagsPersistenceDatas flagsPersistenceDatas)
    : DirtyRecordSaver<FlagsSerializableData>(flagsPersistenceDatas.FlagsSerializableData, changed => flagsService.OnChanged += changed), IFlagsPersistenceService
{
    protected override void Fill(FlagsSerializableData data) => data.FromFlagIds(flagsService.Entries);
}
