using Kestrow.App.Config;

namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The puzzle pieces: the switch, when pieces are collected, the unlock order and reward, the packs.</summary>
public interface IKestrowPuzzleConfig
{
    [ConfigHeader("Puzzle"), RemoteConfigValue]
    bool PuzzleFeatureEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int PieceCollectStart { get; }

    /// <summary>Spacing of the award levels: 0 awards only at the start level, −1 at every level from it on.</summary>
    [RemoteConfigValue, RemoteRange(Min = -1)]
    int PieceCollectStartInterval { get; }

    [RemoteConfigValue, RemoteCheck(typeof(App.Config.RemoteTextChecks), nameof(App.Config.RemoteTextChecks.NameListProblem))]
    string PuzzleUnlockSequence { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int PuzzleUnlockCoinReward { get; }

    List<global::Quillbrook.Model.PuzzlePack> PuzzlePacks { get; }
}
