namespace Kestrow.UserData.Backend;

/// <summary>The wallet of the device-local backend; it adds nothing to the shared wallet rules.</summary>
public sealed class LocalWallet(IBackendUserData userData) : AbstractWallet(userData);
