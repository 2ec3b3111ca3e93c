
/*
 * Outcome of a rewarded video request; NotReady has its own callback in the ad service, apart from
 * a failed one.
 */
namespace Vexmoor.Utils.Ads.Enums;

public enum RewardedVideoResult
{
    Success = 0,
    Fail = 1,
    NotReady = 2,
}
