using Kestrow.App.Config;

namespace Kestrow.Monetization.Ads.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The challenge count that marks a highly engaged player.</summary>
public interface IKestrowEngagementConfig
{
    [ConfigHeader("HighEngagement"), RemoteConfigValue, RemoteRange(Min = 0)]
    int EngagementChallengeCount { get; }
}
