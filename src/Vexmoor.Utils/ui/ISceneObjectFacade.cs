
/*
 * Lets logic toggle a scene object and ask whether it is gone.
 */
namespace Vexmoor.Utils.UI;

public interface ISceneObjectFacade
{
    bool IsNull { get; }
    void SetActive(bool active);
}
