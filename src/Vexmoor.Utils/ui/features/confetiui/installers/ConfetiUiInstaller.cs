/*
 * Builds the confetti feature over two scene objects: the pivot, moved by both the reset and the
 * world placement, and the particle system, started by playing. The interactor gathers the three
 * use cases.
 */
using Platform.Media;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.ConfetiUi.Interactors;
using Vexmoor.Utils.Features.ConfetiUi.UseCases;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.Features.ConfetiUi.Installers;

/// <summary>A confetti burst that can stand over a world position; the camera facade comes from the container.</summary>
public sealed class ConfetiUiInstaller : SceneComponent, IInstaller
{
    public RectTransform _pivot = null!;
    public ParticleSystem _particleSystem = null!;

    public void Install(IDiContainerBuilder containerBuilder)
    {
        containerBuilder.Bind<PlayUseCase>().FromFunction(() => new PlayUseCase(_particleSystem));
        containerBuilder.Bind<ResetPosition>().FromFunction(() => new ResetPosition(_pivot));
        // Resolving the interactor resolves this use case and with it the camera facade, so a
        // caller that only wants to play needs the facade to be available too.
        containerBuilder.Bind<SetWorldPositionUseCase>().FromFunction(c => new SetWorldPositionUseCase(_pivot, c.Resolve<ICameraFacade>()));
        containerBuilder.Bind<IConfetiUiInteractor>().FromFunction(c =>
            (IConfetiUiInteractor)new ConfetiUiInteractor(c.Resolve<PlayUseCase>(), c.Resolve<ResetPosition>(), c.Resolve<SetWorldPositionUseCase>()));
    }
}
