namespace Kestrow.Monetization.Ads.Model;

/// <summary>The answer to an advertising-identifier request: the identifier, whether tracking is enabled, and an error text.</summary>
public delegate void AdvertisingIdentifierCallback(string advertisingId, bool trackingEnabled, string? errorMsg);
