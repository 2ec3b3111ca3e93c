
/*
 * A badge that does nothing, which the notification link holds until Start supplies the real one.
 */
namespace Vexmoor.Utils.Features.AlertUi.Interactor;

public sealed class NopAlertUiInteractor : IAlertUiInteractor
{
    public static readonly NopAlertUiInteractor Instance = new();

    private NopAlertUiInteractor()
    {
    }

    public void SetVisible(bool visible) { }
    public void PlayAlert() { }
    public void PlayAlertOnce() { }
}
