using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Flags;

public interface IFlagsPersistenceDatas : IPersistenceData
{
    ISerializableData<FlagsSerializableData> FlagsSerializableData { get; }
}
