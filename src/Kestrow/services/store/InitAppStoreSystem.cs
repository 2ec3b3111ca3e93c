using Kestrow.Services.Rating;
using Platform.Core;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Store;

/// <summary>Creates the store-page service at initialisation.</summary>
public sealed class InitAppStoreSystem : IInitializeSystem
{
    public InitAppStoreSystem(Contexts contexts)
    {
    }

    public void Initialize() => AppStoreService.Instance = new AppStoreService();
}

/// <summary>Opens any app's store page by its id; nothing in the game calls it.</summary>
public sealed partial class AppStoreService
{
    [ProcessStatic] public static partial AppStoreService? Instance { get; set; }

    public static void StaticReload() => Instance = null;

    public void OpenPlayStore(string appId) => StorePage.Open(appId);
}
