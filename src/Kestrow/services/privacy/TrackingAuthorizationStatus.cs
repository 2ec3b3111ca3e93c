namespace Kestrow.Services.Privacy;

/// <summary>The player's answer to the tracking-authorisation prompt.</summary>
public enum TrackingAuthorizationStatus
{
    NotRequired = -1,
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
