using Kestrow.App.Config;

namespace Kestrow.Puzzle.Views;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The new car icons and the new default environment.</summary>
public interface IKestrowEnvironmentConfig
{
    [ConfigHeader("New car Icons"), RemoteConfigValue]
    bool NewCarSkinIcons { get; }

    [ConfigHeader("New Environments"), RemoteConfigValue]
    bool NewDefaultEnvironment { get; }
}
