using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.State.UserData.Systems;

/// <summary>Reads the first session's interstitial count from the preferences store at initialisation and writes every change back there.</summary>
public sealed class TotalInterstitialsFirstSessionUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, int>(contexts.app, AdsValues.TotalInterstitialsFirstSession, AdsValues.TotalInterstitialsFirstSessionOf(contexts));
