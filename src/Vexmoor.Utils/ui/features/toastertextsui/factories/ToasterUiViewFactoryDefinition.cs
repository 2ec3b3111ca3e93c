
/*
 * Carries the text that ToasterUiViewFactory writes into a new toast.
 */
namespace Vexmoor.Utils.Features.ToasterTextsUi.Factories;

public sealed class ToasterUiViewFactoryDefinition(string text)
{
    public string Text { get; } = text;
}
