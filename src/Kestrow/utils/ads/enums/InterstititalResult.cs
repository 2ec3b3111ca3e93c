
/*
 * Outcome of an interstitial request; Success also covers a request that a condition held back
 * without showing anything.
 */
namespace Vexmoor.Utils.Ads.Enums;

public enum InterstititalResult
{
    Success = 0,
    Fail = 1,
}
