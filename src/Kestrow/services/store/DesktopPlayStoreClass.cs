using Kestrow.Services.Rating;

namespace Kestrow.Services.Store;

/// <summary>
/// The desktop's stand-in for the native store-page class: it opens the store's web page of the app through the
/// URL opener (a placeholder address on this machine).
/// </summary>
public sealed class DesktopPlayStoreClass : IPlayStoreClass
{
    public bool OpenPlayStore(string appId) => StorePage.Open(appId);
}
