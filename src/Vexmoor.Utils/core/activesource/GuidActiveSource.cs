
namespace Vexmoor.Utils.ActiveSource;

public class GuidActiveSource(IReadOnlyList<Guid> allGuids) : KeyedActiveSource<Guid>, IGuidActiveSource
{
    // Kept by reference: guids the owner adds to the list later are switched by SetActiveAll too.
    private readonly IReadOnlyList<Guid> _allGuids = allGuids;

    public virtual event Action<Guid, bool>? OnActiveChanged;

    protected override IEnumerable<Guid> AllKeys => _allGuids;

    public virtual void SetActive(object owner, Guid uid, bool active) => Set(owner, uid, active);

    protected override void Announce(Guid key, bool active) => OnActiveChanged?.Invoke(key, active);
}
