/*
 * Bundles the collaborators that a factory hands to the purchase service it creates.
 */
using Kestrow.App.Randomness;

namespace Kestrow.Monetization.Iap.Model;

public sealed record IapServiceDependencies(
    ExchangeRateService ExchangeRateService,
    IIapTracking IapTracking,
    IRandomService RandomService,
    Ostrane.Features.PlayerPrefs.IFloatPlayerPrefs FloatPlayerPrefs);
