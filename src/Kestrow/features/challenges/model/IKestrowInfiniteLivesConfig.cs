using Kestrow.App.Config;

namespace Kestrow.Features.Challenges.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The infinite-lives consumable.</summary>
public interface IKestrowInfiniteLivesConfig
{
    [ConfigHeader("Infinite Lives"), RemoteConfigValue]
    bool InfiniteLivesConsumableEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int InfiniteLivesDurationSeconds { get; }
}
