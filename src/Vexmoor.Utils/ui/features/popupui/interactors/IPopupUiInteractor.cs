
/*
 * Contract for showing or hiding a popup, animated or instantly.
 */
namespace Vexmoor.Utils.Features.PopupUi.Interactors;

public interface IPopupUiInteractor
{
    Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken);
}
