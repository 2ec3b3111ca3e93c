using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Services;
using Varnix.CodeGeneration;
using XMas;

namespace Kestrow.Features.Events.Christmas.Model;

/// <summary>
/// The Christmas event configuration ("XMasEventConfig"); the Config context holds the one in use. The remote value
/// "XMasEvent_XMasEventEnabled" overrides the asset's switch.
/// </summary>
[Config, Unique, ComponentName("XMasEventConfig"), ScriptableConfig, ShippedConfig("XMasEventConfig", Order = 320, LoadedBy = typeof(InitializeXMasConfigSystem))]
public interface IXMasEventConfig : IRemoteConfig
{
    /// <summary>The event switch: the first start with it on starts the event on this device.</summary>
    [RemoteConfigValue]
    bool XMasEventEnabled { get; }

    int EventDurationInDays { get; }

    /// <summary>The event is offered once completed levels + 1 reach it.</summary>
    int EventStartLevel { get; }

    /// <summary>Task pools, one per quest version of the daily quests.</summary>
    global::Kestrow.Features.Daily.Quests.Model.QuestVersion[] Quests { get; }

    /// <summary>The reward track, in track order.</summary>
    XMasRewardData[] Rewards { get; }

    /// <summary>Snowflakes a collected task pays, by difficulty: easy, normal, hard.</summary>
    int[] Snowflakes { get; }
}
