using Kestrow.App;
using Kestrow.App.Features;
using Kestrow.UserData.Backend.Migrations;
using Platform.Scene;

namespace Kestrow.UserData.Backend;

/// <summary>
/// The device-local backend, found at start-up: its load registers it, builds the user data, purchasing and
/// wallet, loads the wallet, runs the user-data migration and loads the wallet again so migrated values count. Its
/// systems are the migration and the notice that progress cannot be saved.
/// </summary>
public sealed class LocalBackendFeature : IFeature, IBackendFeature
{
    public IBackendUserData UserData { get; private set; } = null!;

    public IBackendPurchasing Purchasing { get; private set; } = null!;

    public IBackendWallet Wallet { get; private set; } = null!;

    public Task? Load(Contexts contexts) => LoadAsync(contexts);

    public void AddSystems(Contexts contexts, AppSystems appSystems)
    {
        appSystems.Insert(new UserDataMigrationSystem(contexts));
        appSystems.Insert(new SaveFailureNoticeSystem(contexts));
    }

    public IFeatureSettingsView? InstantiateSettingsSection(Transform parent) => null;

    public void OnDestroySettingsSection()
    {
    }

    private async Task LoadAsync(Contexts contexts)
    {
        BackendService.Instance.RegisterBackend(this);
        UserData = new LocalUserData();
        Purchasing = new LocalPurchasing(
            contexts.app.CurrentPlatformDataOrDefault(null),
            contexts.config.app.ScriptableProducts);
        Wallet = new LocalWallet(UserData);
        Wallet.LoadWallet();

        await BackendService.Instance.GetUserData()!.MigrateAsync();

        Wallet.LoadWallet();
        await Purchasing.InitStoreItemsAsync(contexts.app.IapServiceOrDefault(null), "");
    }
}
