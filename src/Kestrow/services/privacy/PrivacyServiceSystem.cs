/*
 * Publishes a new PrivacyService as the shared Instance on initialisation.
 */
using Varnix;

namespace Kestrow.Services.Privacy;

public sealed class PrivacyServiceSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => PrivacyService.Instance = new PrivacyService(contexts);
}
