
/*
 * Entry point for showing toasts; an implementation may drop the message.
 */
namespace Vexmoor.Utils.Features.ToasterTextsUi.Interactors;

public interface IToasterTextsUiInteractor
{
    void Show(string message);
}
