using Varnix;

namespace Kestrow.Services.Store;

/// <summary>Creates the store-page service at initialisation and makes it the shared instance.</summary>
public sealed class InitAppStoreSystem : IInitializeSystem
{
    public InitAppStoreSystem(Contexts contexts)
    {
    }

    public void Initialize() => AppStoreService.Instance = new AppStoreService();
}
