/*
 * Declares the read-only settings for the move and time consumables, for challenges on the main
 * level track and for the reuse of challenge assets. It holds no logic;
 * ChallengeWrapService.FromConfig reads the last value through the Config context.
 */
using Kestrow.App.Config;

namespace Kestrow.Features.Challenges.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The move and time consumables, the challenges on the main level track and the challenge level wrap.</summary>
public interface IKestrowChallengesConfig
{
    [ConfigHeader("Move and Time Consumables"), RemoteConfigValue]
    bool MoveAndTimeConsumablesEnabled { get; }

    [RemoteConfigValue]
    bool MoveAndTimeConsumablesOnChallenges { get; }

    [RemoteConfigValue]
    bool MoveAndTimeConsumablesOnHardChallenges { get; }

    [RemoteConfigValue]
    bool MoveAndTimeConsumablesOnBoss { get; }

    [RemoteConfigValue]
    bool MoveAndTimeConsumablesOnMain { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MoveAndTimeConsumableSmallPackAmount { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MoveAndTimeConsumableBigPackAmount { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MoveConsumableAddAmount { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int TimeConsumableAddAmount { get; }

    [RemoteConfigValue]
    bool DisableMoveAndTimeConsumablesIap { get; }

    [ConfigHeader("Challenges On Main Level Track"), RemoteConfigValue]
    bool ChallengesOnMainTrackEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChallengesOnMainTrackStartLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChallengesOnMainTrackCadence { get; }

    [RemoteConfigValue]
    bool ChallengesOnMainTrackMovesEnabled { get; }

    [RemoteConfigValue]
    string ChallengesOnMainTrackMovesOverride { get; }

    /// <summary>
    /// How many of the lowest-numbered assets are left out once levels run past the authored ones.
    /// With 10 assets and 3 removed, index 10 falls in cycle 1 (10 / 7) and takes entry 0 of the
    /// shuffled assets 3 to 9. ChallengeWrapService uses 0 instead of a negative count or one that
    /// leaves no asset.
    /// </summary>
    [ConfigHeader("Challenge Level Wrap")]
    int ChallengeLevelWrapRemovedLowerLevels { get; }
}
