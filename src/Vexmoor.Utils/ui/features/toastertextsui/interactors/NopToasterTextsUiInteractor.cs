
/*
 * Ignores each message; with no state to keep, one shared instance is enough.
 */
namespace Vexmoor.Utils.Features.ToasterTextsUi.Interactors;

public sealed class NopToasterTextsUiInteractor : IToasterTextsUiInteractor
{
    public static readonly NopToasterTextsUiInteractor Instance = new();

    private NopToasterTextsUiInteractor()
    {
    }

    public void Show(string message) { }
}
