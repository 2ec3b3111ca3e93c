
/*
 * Switches one keyless state by owner, so the event carries only the new answer.
 */
namespace Vexmoor.Utils.ActiveSource;

public interface ISingleActiveSource : IActiveSource
{
    event Action<bool> OnActiveChanged;
    bool IsActive();
    void SetActive(object owner, bool active);
}
