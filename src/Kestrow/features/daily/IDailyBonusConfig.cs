using Varnix.CodeGeneration;

/// <summary>The daily bonus configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("DailyBonusConfig"), PrefabConfig]
public interface IDailyBonusConfig
{
    /// <summary>The daily bonus is offered.</summary>
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>A protected payload holding the reward track that replaces the shipped one.</summary>
    [RemoteConfigValue]
    string RemoteRewardTrack { get; }

    /// <summary>Completed levels before the daily bonus first opens.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int LevelCompletedBeforeOpening { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int UnlockLevel { get; }
}
