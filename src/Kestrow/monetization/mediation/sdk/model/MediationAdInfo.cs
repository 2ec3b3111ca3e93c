
/*
 * Carries an ad's identity and revenue along with its events.
 */
namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>The ad that an event is about.</summary>
public sealed record MediationAdInfo(string AdUnitIdentifier, string NetworkName, string CreativeIdentifier, double Revenue)
{
    /// <summary>
    /// Invariant formatting keeps the decimal point in every culture, as in 0.012.
    /// </summary>
    public override string ToString() =>
        FormattableString.Invariant($"[AdInfo adUnitIdentifier: {AdUnitIdentifier}, networkName: {NetworkName}, creativeIdentifier: {CreativeIdentifier}, revenue: {Revenue}]");
}
