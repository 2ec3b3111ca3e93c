
/*
 * Adds switching by index; its event is OnActiveStateChanged, not OnActiveChanged as in its
 * siblings.
 */
namespace Vexmoor.Utils.ActiveSource;

public interface IIndexActiveSource : IActiveSource
{
    event Action<int, bool> OnActiveStateChanged;
    bool IsActive(int index);
    void SetActive(object owner, int index, bool active);
}
