/*
 * Describes persisted ad values in two halves: a PersistedValue naming the store and key, and a
 * ContextValue that knows which component to watch and how to read and replace it. The systems of
 * this namespace hand one of each to a PersistedValueSystem, or to a PersistedValueLoadedSystem
 * for the reload after a save. Both halves must name the same value, because only the type
 * argument ties them: an interstitial key beside the rewarded-video accessor would still compile.
 * The storage halves are shared static fields, while the context halves are built on each call
 * over the given contexts.
 */
using Kestrow.Monetization.Ads.State.UserData.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.State.UserData.Systems;

/// <summary>
/// The persisted ads state: the all-time counts and the no-ads flag in the user data (they are reloaded after a save
/// was loaded, and loaded at start by the ads state, not here), the first session's counts and the rewarded-videos
/// switch in the preferences store.
/// </summary>
public static class AdsValues
{
    public static readonly PersistedValue<int> TotalInterstitials = PersistedValue.Int(PersistedStore.UserData, AdsUserDataKeys.TotalInterstitials);
    public static readonly PersistedValue<int> TotalRewardedVideos = PersistedValue.Int(PersistedStore.UserData, AdsUserDataKeys.TotalRewardedVideos);
    public static readonly PersistedValue<bool> AreAdsDisabled = PersistedValue.Flag(PersistedStore.UserData, AdsUserDataKeys.AreAdsDisabled);

    public static readonly PersistedValue<int> TotalInterstitialsFirstSession =
        PersistedValue.Int(PersistedStore.Preferences, AdsUserDataKeys.TotalInterstitialsFirstSession);

    public static readonly PersistedValue<int> TotalRewardedVideosFirstSession =
        PersistedValue.Int(PersistedStore.Preferences, AdsUserDataKeys.TotalRewardedVideosFirstSession);

    public static readonly PersistedValue<bool> AreRewardedVideosDisabled =
        PersistedValue.Flag(PersistedStore.Preferences, AdsUserDataKeys.AreRewardedVideosDisabled);

    /// <summary>
    /// The getter handed over is a Try method, so a count that is not set yet can be told apart
    /// from a count of zero.
    /// </summary>
    public static ContextValue<AppEntity, int> TotalInterstitialsOf(Contexts c) =>
        ContextValue.Value<AppEntity, int>(AppMatcher.TotalInterstitials, c.app.TryGetTotalInterstitials,
            c.app.ReplaceTotalInterstitials);

    public static ContextValue<AppEntity, int> TotalRewardedVideosOf(Contexts c) =>
        ContextValue.Value<AppEntity, int>(AppMatcher.TotalRewardedVideos, c.app.TryGetTotalRewardedVideos,
            c.app.ReplaceTotalRewardedVideos);

    public static ContextValue<AppEntity, int> TotalInterstitialsFirstSessionOf(Contexts c) =>
        ContextValue.Value<AppEntity, int>(AppMatcher.TotalInterstitialsFirstSession, c.app.TryGetTotalInterstitialsFirstSession,
            c.app.ReplaceTotalInterstitialsFirstSession);

    public static ContextValue<AppEntity, int> TotalRewardedVideosFirstSessionOf(Contexts c) =>
        ContextValue.Value<AppEntity, int>(AppMatcher.TotalRewardedVideosFirstSession, c.app.TryGetTotalRewardedVideosFirstSession,
            c.app.ReplaceTotalRewardedVideosFirstSession);

    /// <summary>
    /// A flag has no unset state, it simply reads false, so a plain getter is enough here where the
    /// counts need a Try method.
    /// </summary>
    public static ContextValue<AppEntity, bool> AreAdsDisabledOf(Contexts c) =>
        ContextValue.Flag(AppMatcher.AdsDisabled, () => c.app.areAdsDisabled, v => c.app.areAdsDisabled = v);

    public static ContextValue<AppEntity, bool> AreRewardedVideosDisabledOf(Contexts c) =>
        ContextValue.Flag(AppMatcher.RewardedVideosDisabled, () => c.app.areRewardedVideosDisabled, v => c.app.areRewardedVideosDisabled = v);
}
