/*
 * Assembles a popup from three scene parts and one tween configuration. A request passes from the
 * interactor to SetVisibleUseCase, which picks show or hide. Both are given TweensData, so a new
 * transition takes over the slot of the one before it.
 */
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.PopupUi.Configuration;
using Vexmoor.Utils.Features.PopupUi.Data;
using Vexmoor.Utils.Features.PopupUi.Interactors;
using Vexmoor.Utils.Features.PopupUi.UseCases;

namespace Vexmoor.Utils.Features.PopupUi.Installers;

/// <summary>
/// A generic popup: a pivot switched on and off, a body that scales and fades, a backdrop that fades. It starts
/// hidden once its facade is first resolved.
/// </summary>
public sealed class PopupUiContext : SceneComponentInstaller
{
    public SceneObject _pivot = null!;
    public RectTransform _content = null!;
    public RectTransform _overlay = null!;
    public PopupUiTweenConfiguration _popupUiTweenConfiguration = null!;

    public override void Install(IDiContainerBuilder containerBuilder)
    {
        // The reference is taken at install, so assigning the field later changes nothing here.
        // Its properties are read only when a use case is built, so a null would fail then and not
        // at install.
        var configuration = _popupUiTweenConfiguration;
        containerBuilder.Bind<TweensData>().FromNew();
        containerBuilder.Bind<ShowUseCase>().FromFunction(c => new ShowUseCase(_pivot, _content, _overlay, configuration.ShowScaleTweenConfiguration,
            configuration.ShowAlphaTweenConfiguration, configuration.ShowOverlayTweenConfiguration, c.Resolve<TweensData>()));
        containerBuilder.Bind<HideUseCase>().FromFunction(c => new HideUseCase(_pivot, _content, _overlay, configuration.HideScaleTweenConfiguration,
                configuration.HideAlphaTweenConfiguration, configuration.HideOverlayTweenConfiguration, c.Resolve<TweensData>()))
            .WhenInit(hide => _ = hide.Execute(instantly: true, CancellationToken.None));
        // Building this also builds HideUseCase, whose init hook hides the popup instantly; that
        // is how resolving the interactor produces the hidden start.
        containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c => new SetVisibleUseCase(c.Resolve<ShowUseCase>(), c.Resolve<HideUseCase>()));
        containerBuilder.Bind<IPopupUiInteractor>().FromFunction(c => (IPopupUiInteractor)new PopupUiInteractor(c.Resolve<SetVisibleUseCase>()));
    }
}
