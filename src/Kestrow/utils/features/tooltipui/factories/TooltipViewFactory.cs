/*
 * Creates tooltip views from a template under a given parent.
 */
using Platform.Scene;
using Vexmoor.Utils.Di.Factories;
using Vexmoor.Utils.Features.TooltipUi.Views;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Features.TooltipUi.Factories;

public sealed class TooltipViewFactory(SceneTemplate? template, Transform parent) : SceneComponentKnownTemplateFactory<Nothing, TooltipView>(template, parent)
{
    /// <summary>
    /// Nothing to fill in at creation: the text comes later, through the handle's SetText.
    /// </summary>
    protected override void Init(Nothing definition, TooltipView creation) { }
}
