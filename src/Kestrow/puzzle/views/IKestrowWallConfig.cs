using Kestrow.App.Config;

namespace Kestrow.Puzzle.Views;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The wall type.</summary>
public interface IKestrowWallConfig
{
    [ConfigHeader("Wall type"), RemoteConfigValue]
    string WallId { get; }
}
