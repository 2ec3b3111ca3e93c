namespace Kestrow.UserData.Backend;

/// <summary>The registry of the one backend feature and its user data, purchasing and wallet.</summary>
public interface IBackendService
{
    IBackendPurchasing? GetPurchasing();

    IBackendWallet? GetWallet();

    IBackendUserData? GetUserData();

    void RegisterBackend(IBackendFeature backend);

    void Update();
}
