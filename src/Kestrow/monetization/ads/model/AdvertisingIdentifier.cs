namespace Kestrow.Monetization.Ads.Model;

/// <summary>
/// The platform's advertising-identifier request. A desktop has no advertising identifier, so the request is
/// refused (false) and no answer ever comes.
/// </summary>
public static class AdvertisingIdentifier
{
    public static bool RequestAdvertisingIdentifierAsync(AdvertisingIdentifierCallback callback) => false;
}
