/*
 * Wires a popup with appearing content and installs the inner popup in a child container. A
 * request enters through the interactor and reaches SetVisibleUseCase, which either calls
 * ShowUseCase or goes directly to the child's popup interactor. The registering and the showing
 * use case must work on the same RepositoriesData, because one writes the positions that the other
 * reads.
 */
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.PopupUi.Installers;
using Vexmoor.Utils.Features.PopupUi.Interactors;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Configuration;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Data;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Interactors;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.UseCases;

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.Installers;

/// <summary>A popup whose listed elements rise and fade in one after another each time it shows; it drives its own popup through a child container.</summary>
public sealed class PopupWithContentApparitionUiInstaller : SceneComponentInstaller
{
    public PopupUiContext PopupUiContext = null!;
    /// <summary>
    /// List order is the order of appearance, since an element's index multiplies its delay.
    /// </summary>
    public List<RectTransform> ContentToAppear = new();
    public PopupWithContentApparitionUiTweenConfiguration PopupWithContentApparitionUiTweenConfiguration = new();

    public override void Install(IDiContainerBuilder containerBuilder)
    {
        // The lambdas below capture this child and resolve IPopupUiInteractor from it, while
        // everything else they resolve comes from the container passed in as c.
        var child = containerBuilder.Child();
        child.Install([PopupUiContext]);
        containerBuilder.Bind<TweensData>().FromNew();
        containerBuilder.Bind<RepositoriesData>().FromNew();
        containerBuilder.Bind<TryRegisterContentToAppearOriginalPositionsUseCase>().FromFunction(c =>
            new TryRegisterContentToAppearOriginalPositionsUseCase(c.Resolve<RepositoriesData>().OriginalPositionsRepository, ContentToAppear));
        containerBuilder.Bind<ShowUseCase>().FromFunction(c => new ShowUseCase(PopupWithContentApparitionUiTweenConfiguration, c.Resolve<TweensData>(),
            ContentToAppear, c.Resolve<RepositoriesData>().OriginalPositionsRepository, child.Resolve<IPopupUiInteractor>(),
            c.Resolve<TryRegisterContentToAppearOriginalPositionsUseCase>()));
        containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c => new SetVisibleUseCase(child.Resolve<IPopupUiInteractor>(), c.Resolve<ShowUseCase>()));
        // The cast makes the lambda's result the interface type that is being bound.
        containerBuilder.Bind<IPopupWithContentApparitionUiInteractor>().FromFunction(c =>
            (IPopupWithContentApparitionUiInteractor)new PopupWithContentApparitionUiInteractor(c.Resolve<SetVisibleUseCase>()));
    }
}
