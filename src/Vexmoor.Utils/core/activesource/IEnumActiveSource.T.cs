
/*
 * Adds switching of single values by owner, with a change event, to IActiveSource.
 */
namespace Vexmoor.Utils.ActiveSource;

public interface IEnumActiveSource<T> : IActiveSource
{
    event Action<T, bool> OnActiveChanged;
    bool IsActive(T type);
    void SetActive(object owner, T type, bool active);
}
