namespace Kestrow.Monetization.Ads.Debug.Model;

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
