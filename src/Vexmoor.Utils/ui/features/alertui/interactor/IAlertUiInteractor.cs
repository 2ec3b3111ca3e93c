
/*
 * Contract for a badge's visibility and its looping or single alert.
 */
namespace Vexmoor.Utils.Features.AlertUi.Interactor;

public interface IAlertUiInteractor
{
    void SetVisible(bool visible);
    void PlayAlert();
    void PlayAlertOnce();
}
