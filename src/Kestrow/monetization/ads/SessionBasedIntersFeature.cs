using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>
/// Gives new players fewer interstitials: sessions are numbered (a return from the background after the time-out
/// starts a new one; optionally the first launch of a new day restarts at 1), and below the configured session the
/// interstitial pacing gets the lower pair of values, from it on the upper pair.
/// </summary>
public sealed class SessionBasedIntersFeature : Feature
{
    public SessionBasedIntersFeature(Contexts contexts)
    {
        Add(new InitializeSessionBasedIntersSystem(contexts));
        Add(new SessionTimeoutSystem(contexts));
        Add(new UpdateSessionDateTimeSystem(contexts));
        Add(new SessionNumberUserDataSystem(contexts));
        Add(new SessionNumberDailyResetSystem(contexts));
        Add(new SessionBasedIntersSystem(contexts));
    }
}
