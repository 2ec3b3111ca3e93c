using Varnix.CodeGeneration;

/// <summary>
/// The Christmas event configuration ("XMasEventConfig"); the Config context holds the one in use. The remote value
/// "XMasEvent_XMasEventEnabled" overrides the asset's switch.
/// </summary>
[Config, Unique, ComponentName("XMasEventConfig"), ScriptableConfig]
public interface IXMasEventConfig : IRemoteConfig
{
    /// <summary>The event switch: the first start with it on starts the event on this device.</summary>
    [RemoteConfigValue]
    bool XMasEventEnabled { get; }

    int EventDurationInDays { get; }

    /// <summary>The event is offered once completed levels + 1 reach it.</summary>
    int EventStartLevel { get; }

    /// <summary>Task pools, one per quest version of the daily quests.</summary>
    XMas.QuestVersion[] Quests { get; }

    /// <summary>The reward track, in track order.</summary>
    XMasRewardData[] Rewards { get; }

    /// <summary>Snowflakes a collected task pays, by difficulty: easy, normal, hard.</summary>
    int[] Snowflakes { get; }
}

namespace XMas
{
    /// <summary>One entry of a task pool: its key, its kind and the amount to reach.</summary>
    public sealed class Quest
    {
        public string Key = string.Empty;
        public QuestType Type;
        public int Target;
    }

    /// <summary>The three task pools of one quest version.</summary>
    public sealed class QuestVersion
    {
        public Quest[] EasyQuests = [];
        public Quest[] NormalQuests = [];
        public Quest[] HardQuests = [];
    }
}
