using Varnix;

/// <summary>Writes the all-time interstitial count into the user data on every change.</summary>
public sealed class TotalInterstitialsUserDataSystem(Contexts contexts)
    : AdTotalUserDataSystem(contexts, AdsUserDataKeys.TotalInterstitials, e => e.totalInterstitials.Value)
{
    protected override IMatcher<AppEntity> Matcher => AppMatcher.TotalInterstitials;
}

/// <summary>Reloads the all-time interstitial count from the user data each time a save has been loaded.</summary>
public sealed class TotalInterstitialsUserDataLoadedSystem(Contexts contexts)
    : AdTotalUserDataLoadedSystem(contexts, AdsUserDataKeys.TotalInterstitials, contexts.app.ReplaceTotalInterstitials);

/// <summary>Reads the first session's interstitial count from the preferences store at initialisation and writes every change back there.</summary>
public sealed class TotalInterstitialsFirstSessionUserDataSystem(Contexts contexts)
    : AdFirstSessionPreferencesSystem(contexts, AdsUserDataKeys.TotalInterstitialsFirstSession,
        contexts.app.ReplaceTotalInterstitialsFirstSession, e => e.totalInterstitialsFirstSession.Value)
{
    protected override IMatcher<AppEntity> Matcher => AppMatcher.TotalInterstitialsFirstSession;
}

/// <summary>Writes the all-time rewarded-video count into the user data on every change.</summary>
public sealed class TotalRewardedVideosUserDataSystem(Contexts contexts)
    : AdTotalUserDataSystem(contexts, AdsUserDataKeys.TotalRewardedVideos, e => e.totalRewardedVideos.Value)
{
    protected override IMatcher<AppEntity> Matcher => AppMatcher.TotalRewardedVideos;
}

/// <summary>Reloads the all-time rewarded-video count from the user data each time a save has been loaded.</summary>
public sealed class TotalRewardedVideosUserDataLoadedSystem(Contexts contexts)
    : AdTotalUserDataLoadedSystem(contexts, AdsUserDataKeys.TotalRewardedVideos, contexts.app.ReplaceTotalRewardedVideos);

/// <summary>Reads the first session's rewarded-video count from the preferences store at initialisation and writes every change back there.</summary>
public sealed class TotalRewardedVideosFirstSessionUserDataSystem(Contexts contexts)
    : AdFirstSessionPreferencesSystem(contexts, AdsUserDataKeys.TotalRewardedVideosFirstSession,
        contexts.app.ReplaceTotalRewardedVideosFirstSession, e => e.totalRewardedVideosFirstSession.Value)
{
    protected override IMatcher<AppEntity> Matcher => AppMatcher.TotalRewardedVideosFirstSession;
}
