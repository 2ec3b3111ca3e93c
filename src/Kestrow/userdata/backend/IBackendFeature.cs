namespace Kestrow.UserData.Backend;

/// <summary>A backend: the three parts it hands out once loaded.</summary>
public interface IBackendFeature
{
    IBackendUserData UserData { get; }

    IBackendPurchasing Purchasing { get; }

    IBackendWallet Wallet { get; }
}
