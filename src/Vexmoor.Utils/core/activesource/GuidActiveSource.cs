
namespace Vexmoor.Utils.ActiveSource;

public class GuidActiveSource(IReadOnlyList<Guid> allGuids) : KeyedActiveSource<Guid>, IGuidActiveSource
{
    public virtual event Action<Guid, bool>? OnActiveChanged;

    protected override IEnumerable<Guid> AllKeys => allGuids;

    public virtual void SetActive(object owner, Guid uid, bool active) => Set(owner, uid, active);

    protected override void Announce(Guid key, bool active) => OnActiveChanged?.Invoke(key, active);
}
