/*
 * Keeps the interstitial tier across runs by storing the enum as its integer, so renumbering the
 * members of InterstitialTier would change the meaning of tiers already saved.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.Systems;

/// <summary>The tier in the preferences store, "Affected" while none is stored.</summary>
public sealed class InterstitialTierUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, int>(contexts.app, PersistedValue.Int(PersistedStore.Preferences, Key, (int)InterstitialTier.Affected),
        ContextValue.Value(AppMatcher.InterstitialTier, () => contexts.app.hasInterstitialTier, () => (int)contexts.app.interstitialTier.Value,
            v => contexts.app.ReplaceInterstitialTier((InterstitialTier)v)))
{
    public const string Key = "Ostrane.Ads.InterstitialTier";
}
