
/*
 * Numbers the reasons for failed loads and displays; MediationErrorInfo.CodeName turns 204 into
 * "NoFill" and leaves undefined values as numbers.
 */
namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>The network's error codes.</summary>
public enum MediationErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    AdLoadFailed = -5001,
    AdDisplayFailed = -4205,
    NetworkError = -1000,
    NetworkTimeout = -1001,
    NoNetwork = -1009,
    FullscreenAdAlreadyShowing = -23,
    FullscreenAdNotReady = -24,
    NoActivity = -5601,
    DontKeepActivitiesEnabled = -5602,
}
