
namespace Vexmoor.Utils.Ids;

/// <summary>What the GUID-backed identifiers share, for their JSON form.</summary>
public interface IGuidId<TSelf> where TSelf : struct, IGuidId<TSelf>
{
    static abstract TSelf FromGuid(Guid guid);
    Guid ToGuid();
}
