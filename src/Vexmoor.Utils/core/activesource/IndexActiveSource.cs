
/*
 * Supplies the index range and the event to KeyedActiveSource, which keeps the owners' blocks and
 * decides when to announce.
 */
namespace Vexmoor.Utils.ActiveSource;

public class IndexActiveSource(int maxIndex) : KeyedActiveSource<int>, IIndexActiveSource
{
    private readonly int _maxIndex = maxIndex;

    public virtual event Action<int, bool>? OnActiveStateChanged;

    protected override IEnumerable<int> AllKeys
    {
        get
        {
            // The upper bound is included: a maximum of 3 yields 0, 1, 2 and 3, and a negative one
            // yields nothing.
            for (var i = 0; i <= _maxIndex; i++) yield return i;
        }
    }

    public virtual void SetActive(object owner, int index, bool active) => Set(owner, index, active);

    protected override void Announce(int key, bool active) => OnActiveStateChanged?.Invoke(key, active);
}
