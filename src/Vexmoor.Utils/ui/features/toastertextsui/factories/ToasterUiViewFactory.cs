/*
 * Creates toast views from one template fixed at construction, and writes the definition's text
 * into each new view.
 */
using Platform.Scene;
using Vexmoor.Utils.Di.Factories;
using Vexmoor.Utils.Features.ToasterTextsUi.Views;

namespace Vexmoor.Utils.Features.ToasterTextsUi.Factories;

public sealed class ToasterUiViewFactory(SceneTemplate? template, Transform parent)
    : SceneComponentKnownTemplateFactory<ToasterUiViewFactoryDefinition, ToasterTextUiView>(template, parent)
{
    protected override void Init(ToasterUiViewFactoryDefinition definition, ToasterTextUiView creation) => creation.Text.Text = definition.Text;
}
