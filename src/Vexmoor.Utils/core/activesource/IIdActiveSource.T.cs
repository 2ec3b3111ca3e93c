
/*
 * Adds switching of single ids by owner, and lets callers register ids through Track.
 */
namespace Vexmoor.Utils.ActiveSource;

public interface IIdActiveSource<T> : IActiveSource
{
    event Action<T, bool> OnActiveChanged;
    bool IsActive(T id);
    void SetActive(object owner, T id, bool active);
    void Track(T id);
    void Untrack(T id);
}
