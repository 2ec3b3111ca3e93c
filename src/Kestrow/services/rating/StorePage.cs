using Platform.UI;

namespace Kestrow.Services.Rating;

/// <summary>
/// The store page of an app, as a web address: the desktop's URL opener opens https addresses only, so the store's
/// own scheme ("market://details?id=") becomes the store's web page.
/// </summary>
public static class StorePage
{
    public const string WebAddressPrefix = "https://play.google.com/store/apps/details?id=";

    public static string Address(string appId) => WebAddressPrefix + Uri.EscapeDataString(appId);

    /// <summary>Opens the store page of <paramref name="appId"/> through the URL opener.</summary>
    public static bool Open(string appId) => LinkOpener.Open(Address(appId));
}
