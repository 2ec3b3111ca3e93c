using Kestrow.Services.Rating;
using Platform.Core;
using Varnix;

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
public sealed class AppStoreService
{
    public static AppStoreService? Instance
    {
        get => InstanceValue.Value;
        set => InstanceValue.Value = value;
    }

    private static readonly ProcessStatic<AppStoreService?> InstanceValue = ProcessState.Static<AppStoreService?>(typeof(AppStoreService), default(AppStoreService?), nameof(Instance));

    public static void StaticReload() => Instance = null;

    public void OpenPlayStore(string appId) => StorePage.Open(appId);
}
