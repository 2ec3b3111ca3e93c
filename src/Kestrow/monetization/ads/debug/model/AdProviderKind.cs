namespace Kestrow.Monetization.Ads.Debug.Model;

/// <summary>Which provider serves the ads on the desktop.</summary>
public enum AdProviderKind
{
    /// <summary>The debug provider: every ad type from one object, drawn on the test ad screen.</summary>
    Debug,

    /// <summary>The mediation providers with their bid adapters, over the desktop's local mediation network.</summary>
    Mediation,
}
