/*
 * Registers the tooltip chain in the container. The factory gets the scene references, the use
 * case resolves the factory, and the interactor resolves the use case, so a call to New on the
 * interactor ends in the factory.
 */
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.TooltipUi.Factories;
using Vexmoor.Utils.Features.TooltipUi.Interactors;
using Vexmoor.Utils.Features.TooltipUi.UseCases;

namespace Vexmoor.Utils.Features.TutorialTooltipUi.Installers;

/// <summary>Tooltips made on demand under a fixed parent; each handle places, fills and finally destroys its tooltip.</summary>
public sealed class TooltipUiInstaller : SceneComponentInstaller
{
    /// <summary>
    /// Must be assigned before Install runs, which reads its Transform straight away.
    /// </summary>
    public RectTransform ParentTooltipRectTransform = null!;
    public SceneTemplate? TooltipViewTemplate;

    public override void Install(IDiContainerBuilder containerBuilder)
    {
        // Built during installation, so later changes to the two fields do not reach this factory.
        containerBuilder.Bind<TooltipViewFactory>().FromInstance(new TooltipViewFactory(TooltipViewTemplate, ParentTooltipRectTransform.Transform));
        containerBuilder.Bind<NewTooltipUseCase>().FromFunction(c => new NewTooltipUseCase(c.Resolve<TooltipViewFactory>()));
        containerBuilder.Bind<ITooltipUiInteractor, TooltipUiInteractor>().FromFunction(c => new TooltipUiInteractor(c.Resolve<NewTooltipUseCase>()));
    }
}
