/*
 * Wires the badge's use cases around two transforms and two tween settings from the scene. Calls
 * enter through the interactor and go either to the visibility use case, which picks show or hide,
 * or to the alert use case. Playing and hiding meet in TweensData: play stores its sequence there
 * and hide stops it.
 */
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.AlertUi.Data;
using Vexmoor.Utils.Features.AlertUi.Interactor;
using Vexmoor.Utils.Features.AlertUi.UseCases;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.AlertUi.Installers;

/// <summary>An attention badge that switches on and off and plays a move-and-turn alert; it keeps its scene state until the first call.</summary>
public sealed class AlertUiContext : SceneComponentInstaller
{
    public RectTransform _pivot = null!;
    public RectTransform _iconPivot = null!;
    public Vector2TweenConfiguration _alertMovementTweenConfiguration = new();
    public RotationFloatTweenConfiguration _alertIconRotationTweenConfiguration = new();

    public override void Install(IDiContainerBuilder containerBuilder)
    {
        containerBuilder.Bind<TweensData>().FromNew();
        containerBuilder.Bind<ShowUseCase>().FromFunction(() => new ShowUseCase(_pivot));
        // Hide must resolve the same TweensData as play, or it would have no sequence to stop.
        // Disposal runs a hide too, which ends a looping alert along with its container.
        containerBuilder.Bind<HideUseCase>().FromFunction(c => new HideUseCase(_pivot, c.Resolve<TweensData>())).WhenDispose(hide => hide.Execute());
        containerBuilder.Bind<SetVisibleUseCase>().FromFunction(c => new SetVisibleUseCase(c.Resolve<ShowUseCase>(), c.Resolve<HideUseCase>()));
        containerBuilder.Bind<PlayAlertUseCase>().FromFunction(c => new PlayAlertUseCase(_pivot, _iconPivot, c.Resolve<TweensData>(),
            _alertMovementTweenConfiguration, _alertIconRotationTweenConfiguration));
        containerBuilder.Bind<IAlertUiInteractor>().FromFunction(c => (IAlertUiInteractor)new AlertUiInteractor(c.Resolve<SetVisibleUseCase>(), c.Resolve<PlayAlertUseCase>()));
    }
}
