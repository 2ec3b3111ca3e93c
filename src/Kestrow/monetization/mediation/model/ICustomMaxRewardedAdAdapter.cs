
/*
 * Lets an adapter take over loading a rewarded ad unit, with no result reported back.
 */
namespace Ostrane.Features.Max.Model;

public interface ICustomMaxRewardedAdAdapter
{
    void LoadRewardedVideoAd(string rewardedVideoAdUnitId);
}
