using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.State.UserData.Systems;

/// <summary>
/// Stores the no-ads flag whenever it is set or cleared. The no-ads product also writes the key itself when it
/// grants or resets; storing every change here as well keeps the key right whoever changes the flag.
/// </summary>
public sealed class AdsDisabledUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, bool>(contexts.app, AdsValues.AreAdsDisabled, AdsValues.AreAdsDisabledOf(contexts), loadAtStart: false);
