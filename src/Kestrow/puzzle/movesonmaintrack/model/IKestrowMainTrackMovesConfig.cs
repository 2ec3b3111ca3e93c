using Kestrow.App.Config;

namespace MovesOnMainTrack.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The moves on the main track: switch, first level, move counts and the rewarded extra moves.</summary>
public interface IKestrowMainTrackMovesConfig
{
    [ConfigHeader("Moves on Main track"), RemoteConfigValue]
    bool MainTrackMovesEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MainMovesFirstLevel { get; }

    List<int> MainMovesMoveCountsLocal { get; }

    [RemoteConfigValue]
    bool MainMovesUseRemoteMoveCounts { get; }

    [RemoteConfigValue, RemoteRange(Min = 1, Max = int.MaxValue)]
    string MainMovesMoveCounts { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MainMovesRvAddAmount { get; }
}
