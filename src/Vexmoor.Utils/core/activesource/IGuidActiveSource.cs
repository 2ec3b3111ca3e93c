
/*
 * Adds switching of single guids by owner, with a change event, to IActiveSource.
 */
namespace Vexmoor.Utils.ActiveSource;

public interface IGuidActiveSource : IActiveSource
{
    event Action<Guid, bool> OnActiveChanged;
    bool IsActive(Guid uid);
    void SetActive(object owner, Guid uid, bool active);
}
