using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
namespace Kestrow.Features.Challenges.Model;

/// <summary>
/// How a challenge is played, the same from its cell on the challenges screen and from the next-challenge button: the
/// first play of an unlocked challenge is free (so a challenge won at the first try costs no life), a replay (a retry
/// or a play again) costs a life while lives count (infinite lives aside) and waits for a rewarded video with lives
/// off, and a challenge offered for a video plays once the video was watched.
/// </summary>
public static class ChallengePlayRules
{
    public static bool LivesCount(Contexts contexts) => contexts.config.hasChallengeConfig && contexts.config.challenge.LivesEnabled;

    /// <summary>Plays <paramref name="level"/> through the fade, without spending a life.</summary>
    public static void Play(Contexts contexts, int level) => ChallengeFadeView.Start(contexts, level, spendLife: false);

    /// <summary>Plays <paramref name="level"/> again: for a life with lives on, after a rewarded video at <paramref name="location"/> with lives off.</summary>
    public static void Replay(Contexts contexts, int level, string location)
    {
        if (LivesCount(contexts)) ChallengeFadeView.Start(contexts, level, spendLife: true);
        else LevelFlow.RewardedVideo(new AdCallParameters("challenge", location), () => Play(contexts, level), null);
    }

    /// <summary>Plays a challenge offered for a video once the video at <paramref name="location"/> was watched.</summary>
    public static void PlayForVideo(Contexts contexts, int level, string location) =>
        LevelFlow.RewardedVideo(new AdCallParameters("challenge", location), () => Play(contexts, level), null);
}
