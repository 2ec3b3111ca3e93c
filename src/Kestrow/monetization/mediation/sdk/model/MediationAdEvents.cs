
/*
 * Lets a network raise events that C# allows only the declaring class to invoke: each Raise method
 * passes its arguments to the matching event. Handlers run synchronously on the caller's thread,
 * and with no subscriber the call does nothing.
 */
namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>The events of one ad format. The network raises them; a banner raises only clicks and revenue.</summary>
public sealed class MediationAdEvents
{
    public event Action<string, MediationAdInfo>? Loaded;
    public event Action<string, MediationAdInfo>? Displayed;
    public event Action<string, MediationAdInfo>? Clicked;
    public event Action<string, MediationAdInfo>? Hidden;
    /// <summary>
    /// Carries no ad info, since a failed load has no ad; DisplayFailed has one.
    /// </summary>
    public event Action<string, MediationErrorInfo>? LoadFailed;
    public event Action<string, MediationErrorInfo, MediationAdInfo>? DisplayFailed;
    public event Action<string, MediationAdInfo>? RevenuePaid;
    /// <summary>
    /// LocalMediationSdk raises this before Hidden, and leaves it out when a rewarded ad is closed
    /// early.
    /// </summary>
    public event Action<string, MediationReward, MediationAdInfo>? ReceivedReward;

    public void RaiseLoaded(string adUnitId, MediationAdInfo info) => Loaded?.Invoke(adUnitId, info);
    public void RaiseDisplayed(string adUnitId, MediationAdInfo info) => Displayed?.Invoke(adUnitId, info);
    public void RaiseClicked(string adUnitId, MediationAdInfo info) => Clicked?.Invoke(adUnitId, info);
    public void RaiseHidden(string adUnitId, MediationAdInfo info) => Hidden?.Invoke(adUnitId, info);
    public void RaiseLoadFailed(string adUnitId, MediationErrorInfo error) => LoadFailed?.Invoke(adUnitId, error);
    public void RaiseDisplayFailed(string adUnitId, MediationErrorInfo error, MediationAdInfo info) => DisplayFailed?.Invoke(adUnitId, error, info);
    public void RaiseRevenuePaid(string adUnitId, MediationAdInfo info) => RevenuePaid?.Invoke(adUnitId, info);
    public void RaiseReceivedReward(string adUnitId, MediationReward reward, MediationAdInfo info) => ReceivedReward?.Invoke(adUnitId, reward, info);
}
