namespace Kestrow.Monetization.Ads.Model;

/// <summary>The answer to an advertising-identifier request: the identifier, whether tracking is enabled, and an error text.</summary>
public delegate void AdvertisingIdentifierCallback(string advertisingId, bool trackingEnabled, string? errorMsg);

/// <summary>
/// The platform's advertising-identifier request. A desktop has no advertising identifier, so the request is
/// refused (false) and no answer ever comes.
/// </summary>
public static class AdvertisingIdentifier
{
    public static bool RequestAdvertisingIdentifierAsync(AdvertisingIdentifierCallback callback) => false;
}
