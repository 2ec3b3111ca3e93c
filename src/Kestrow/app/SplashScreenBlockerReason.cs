namespace Kestrow.App;

/// <summary>The start-up flows that keep the splash screen hidden while their own popup shows.</summary>
public enum SplashScreenBlockerReason
{
    Gdpr = 0,
    ConsentAlert = 1,
    ForceUpdate = 2,
    NoInternet = 3,
    PlayFabLoginScreen = 4,
    PrivacyPolicyNotice = 5,
}
