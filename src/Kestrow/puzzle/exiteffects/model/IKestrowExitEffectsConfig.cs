using Kestrow.App.Config;

namespace Kestrow.Puzzle.ExitEffects.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The exit effects' switch.</summary>
public interface IKestrowExitEffectsConfig
{
    [ConfigHeader("Exit Effects"), RemoteConfigValue]
    bool ExitEffectsEnabled { get; }
}
