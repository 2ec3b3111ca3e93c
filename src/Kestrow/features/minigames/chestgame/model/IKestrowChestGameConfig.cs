using Kestrow.App.Config;

namespace ChestGame.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The chest game: mode, start level, interval, coin rewards and notifications.</summary>
public interface IKestrowChestGameConfig
{
    [ConfigHeader("Chest Game"), RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameMode { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameStartLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameLevelInterval { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameCoinRewardMin { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameCoinRewardMax { get; }

    [RemoteConfigValue]
    bool ChestGameEveryDayNotification { get; }

    [RemoteConfigValue]
    bool ChestGameReminderNotification { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestGameReminderLevelsLeft { get; }
}
