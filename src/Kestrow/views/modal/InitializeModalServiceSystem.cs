/*
 * Builds the modal service from the contexts at initialisation and publishes it as the shared
 * instance.
 */
using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>Creates <see cref="ModalService.Instance"/>.</summary>
public sealed class InitializeModalServiceSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => ModalService.Instance = new ModalService(contexts);
}
