namespace Kestrow.Monetization.Ads.Contracts.Model;

/// <summary>
/// Names the caller of an ad request: the feature ("level", "challenge") and the place in it ("level_complete",
/// "get_life"), with an optional detail. Every request carries one; the providers and the ad analytics pass it on.
/// A constructed value never holds null; a default-initialised one holds three nulls.
/// </summary>
public readonly struct AdCallParameters
{
    public readonly string Feature;
    public readonly string AdLocation;
    public readonly string Details;

    public AdCallParameters(string? feature, string? adLocation, string? details = null)
    {
        Feature = feature ?? string.Empty;
        AdLocation = adLocation ?? string.Empty;
        Details = details ?? string.Empty;
    }

    /// <summary>The fields in order, as <c>Feature: "level", AdLocation: "level_complete", Details: ""</c>.</summary>
    public override string ToString() =>
        $"{nameof(Feature)}: \"{Feature}\", {nameof(AdLocation)}: \"{AdLocation}\", {nameof(Details)}: \"{Details}\"";
}
