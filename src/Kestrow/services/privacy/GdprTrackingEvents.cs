namespace Kestrow.Services.Privacy;

/// <summary>Names of the privacy consent's analytics events and their parameters.</summary>
public static class GdprTrackingEvents
{
    public const string GdprOptOut = "gdpr_optout";
    public const string GdprPrivacyPolicyAndTosConsent = "brisvane_pp_accept";
    public const string ParameterGdprAdvertising = "advertising";
    public const string ParameterGdprAnalytics = "analytics";
}
