
namespace Vexmoor.Utils.Ads.Parameters;

/// <summary>Who asks for an ad and where; a missing text is stored empty.</summary>
public readonly struct AdParameters
{
    public AdParameters(string? feature, string? adLocation, string? details)
    {
        Feature = feature ?? string.Empty;
        AdLocation = adLocation ?? string.Empty;
        Details = details ?? string.Empty;
    }

    public AdParameters(string? feature, string? adLocation)
        : this(feature, adLocation, string.Empty)
    {
    }

    public string Feature { get; }
    public string AdLocation { get; }
    public string Details { get; }
}
