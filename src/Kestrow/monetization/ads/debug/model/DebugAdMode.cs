namespace Kestrow.Monetization.Ads.Debug.Model;

/// <summary>How the desktop's debug ad provider answers, so that every path of the ad flows can be seen and tested.</summary>
public enum DebugAdMode
{
    /// <summary>Every ad is ready, plays to its end and succeeds.</summary>
    Ok,

    /// <summary>Rewarded videos play but close without the reward; interstitials and banners behave as in <see cref="Ok"/>.</summary>
    Decline,

    /// <summary>Ads are ready but fail to display (the banner as well): the provider reports the failure from a network thread.</summary>
    Fail,

    /// <summary>The network starts, but no ad is ever loaded: no banner, and every interstitial and video fails.</summary>
    NotReady,
}

/// <summary>The modes' names as settings and the command line write them: "ok", "decline", "fail", "notready".</summary>
public static class DebugAdModes
{
    public const string Choices = "ok|decline|fail|notready";

    public static bool TryParse(string? text, out DebugAdMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "ok": mode = DebugAdMode.Ok; return true;
            case "decline": mode = DebugAdMode.Decline; return true;
            case "fail": mode = DebugAdMode.Fail; return true;
            case "notready" or "not-ready": mode = DebugAdMode.NotReady; return true;
            default: mode = DebugAdMode.Ok; return false;
        }
    }

    /// <summary>The mode named by <paramref name="text"/>; anything else fails with the text and the choices named.</summary>
    public static DebugAdMode Parse(string? text) =>
        TryParse(text, out var mode) ? mode : throw new FormatException($"'{text}' is not a debug ad mode; use one of {Choices}.");
}

/// <summary>Which provider serves the ads on the desktop.</summary>
public enum AdProviderKind
{
    /// <summary>The debug provider: every ad type from one object, drawn on the test ad screen.</summary>
    Debug,

    /// <summary>The mediation providers with their bid adapters, over the desktop's local mediation network.</summary>
    Mediation,
}

/// <summary>The providers' names as settings and the command line write them: "debug", "mediation".</summary>
public static class AdProviderKinds
{
    public const string Choices = "debug|mediation";

    public static bool TryParse(string? text, out AdProviderKind kind)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "debug": kind = AdProviderKind.Debug; return true;
            case "mediation": kind = AdProviderKind.Mediation; return true;
            default: kind = AdProviderKind.Debug; return false;
        }
    }
}
