using Kestrow.App.Config;

namespace InteractiveCoinMultiplier.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The interactive coin multiplier: where it shows, from which level, how often, its multipliers and cycle.</summary>
public interface IKestrowCoinMultiplierConfig
{
    [ConfigHeader("Interactive Coin Multiplier"), RemoteConfigValue]
    bool InteractiveCoinMultiplierEnabled { get; }

    [RemoteConfigValue]
    bool InteractiveCoinMultiplierChallengeEnabled { get; }

    [RemoteConfigValue]
    bool InteractiveCoinMultiplierChallengeFinishedEnabled { get; }

    [RemoteConfigValue]
    bool InteractiveCoinMultiplierBossEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int InteractiveCoinMultiplierMinLevel { get; }

    /// <summary>Level-number step between offers: 0 offers it on the minimum level only, -1 on every level from it.</summary>
    [RemoteConfigValue, RemoteRange(Min = -1)]
    int InteractiveCoinMultiplierLevelInterval { get; }

    [RemoteConfigValue, RemoteRange(Min = 1, Max = 1000)]
    string InteractiveCoinMultiplierMultipliers { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    float InteractiveCoinMultiplierMoveCycleDuration { get; }
}
