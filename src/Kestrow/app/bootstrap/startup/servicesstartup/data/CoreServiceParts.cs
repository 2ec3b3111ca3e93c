using Kestrow;
using Kestrow.UserData.Backend;
using Platform.Core;
using Platform.Scene;
using Vexmoor.Utils.AdBanner;
using Vexmoor.Utils.Analytics.Platforms;
using Vexmoor.Utils.Analytics.Services;
using Vexmoor.Utils.Flags;
using Vexmoor.Utils.Inventory;
using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.ServicesStartup.Data;

/// <summary>The parts that the container path and the direct set-up make the same way.</summary>
public static class CoreServiceParts
{
    public const string ServicesSceneObjectName = "VexmoorUtilsServices";

    /// <summary>A new object named "VexmoorUtilsServices", kept across scene loads.</summary>
    public static SceneObject NewServicesSceneObject()
    {
        var sceneObject = new SceneObject(ServicesSceneObjectName);
        GameHost.Current?.Scenes.DontDestroyOnLoad(sceneObject);
        return sceneObject;
    }

    /// <summary>The library's records go to the game's preferences store.</summary>
    public static IStorageMethod Storage() => new PlayerPrefsStorageMethod(GamePreferences.Store);

    /// <summary>A service registered with the outside platforms this build allows and the console platform.</summary>
    public static AnalyticsService NewAnalyticsService(bool analyticsEnabledOnDebugBuilds)
    {
        var service = new AnalyticsService();
        RegisterPlatforms(service, analyticsEnabledOnDebugBuilds);
        return service;
    }

    public static void RegisterPlatforms(IAnalyticsService service, bool analyticsEnabledOnDebugBuilds) =>
        AnalyticsPlatformsRegistration.Register(service, analyticsEnabledOnDebugBuilds, VexmoorUtilsApplication.IsDebug,
            () => new FirebaseAnalyticsPlatform(1), () => AdjustAnalyticsPlatform.Instance);

    /// <summary>The banner whose default colour is the current theme's banner background.</summary>
    public static AdBannerService NewAdBannerService() => new(() => Contexts.sharedInstance.config.theme.BannerBackgroundColor);

    public static IPersistenceService NewPersistenceService(IInventoryPersistenceDatas inventory, IFlagsPersistenceDatas flags)
    {
        var persistence = new PersistenceService();
        AddCoreDatas(persistence, inventory, flags);
        return persistence;
    }

    public static void AddCoreDatas(IPersistenceService persistence, IInventoryPersistenceDatas inventory, IFlagsPersistenceDatas flags)
    {
        persistence.Add<IInventoryPersistenceDatas>(inventory);
        persistence.Add<IFlagsPersistenceDatas>(flags);
    }

    /// <summary>
    /// Loads every registered record, then puts the stored inventory and flags back and switches their persistence
    /// on (which writes back what was restored). The restore runs also when the load stopped on cancellation. Each
    /// service is asked for at its step, so a missing one fails the load there, through the task.
    /// </summary>
    public static async Task LoadAndRestore(IPersistenceService persistence, Func<IInventoryService> inventory,
        Func<IInventoryPersistenceService> inventoryPersistence, Func<IFlagsService> flags, Func<IFlagsPersistenceService> flagsPersistence,
        CancellationToken cancellationToken)
    {
        await persistence.LoadAll(cancellationToken).ConfigureAwait(true);
        var entries = persistence.Get<IInventoryPersistenceDatas>().InventorySerializableData.Data.ToInventoryEntries();
        inventory().Add(entries);
        inventoryPersistence().Enable();
        var flagIds = persistence.Get<IFlagsPersistenceDatas>().FlagsSerializableData.Data.ToFlagIds();
        flags().Add(flagIds);
        flagsPersistence().Enable();
    }
}
