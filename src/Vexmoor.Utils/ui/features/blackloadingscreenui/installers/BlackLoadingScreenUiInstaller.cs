/*
 * Wires the black cover from its scene object. A request goes from the interactor to
 * SetVisibleUseCase, which uses the two data objects bound here to skip repeats and to renew a
 * running fade. The view stack entry wraps the same interactor interface, so the stack and direct
 * callers go through one path.
 */
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.BlackLoadingScreenUi.Data;
using Vexmoor.Utils.Features.BlackLoadingScreenUi.Interactors;
using Vexmoor.Utils.Features.BlackLoadingScreenUi.UseCases;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.UiFrame.Layers;
using Vexmoor.Utils.UiViewStack.Extensions;

namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.Installers;

/// <summary>A full-screen black cover that fades in and out above everything; it registers with the view stack as soon as its container is built.</summary>
public sealed class BlackLoadingScreenUiInstaller : SceneComponent, IInstaller
{
    public RectTransform Pivot = null!;
    public NoValueTweenConfiguration ShowHideFadeTweenConfiguration = new();

    public void Install(IDiContainerBuilder containerBuilder)
    {
        containerBuilder.Bind<TweensData>().FromNew();
        containerBuilder.Bind<VisibilityData>().FromNew();
        containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c =>
            new SetVisibleUseCase(c.Resolve<TweensData>(), c.Resolve<VisibilityData>(), ShowHideFadeTweenConfiguration, Pivot));
        containerBuilder.Bind<IBlackLoadingScreenInteractor>().FromFunction(c => (IBlackLoadingScreenInteractor)new BlackLoadingScreenInteractor(c.Resolve<SetVisibleUseCase>()));
        // The entry gets the RectTransform of the installer's own scene object, added if missing,
        // whereas the fade acts on Pivot.
        containerBuilder.Bind<BlackLoadingScreenUiViewStackEntry>()
            .FromFunction(c => new BlackLoadingScreenUiViewStackEntry(SceneObject.GetOrAddComponent<RectTransform>(), c.Resolve<IBlackLoadingScreenInteractor>()))
            .LinkToUiViewStackService(UiFrameLayer.LoadingScreen);
    }
}
