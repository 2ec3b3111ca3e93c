using Varnix.CodeGeneration;

/// <summary>The event levels configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("EventLevelsConfig"), PrefabConfig]
public interface IEventLevelsConfig
{
    /// <summary>Coins of a first gold claim when no skin is available.</summary>
    int GoldFallbackCurrency { get; }

    /// <summary>Coins of every later gold claim.</summary>
    int GoldRepeatCurrency { get; }

    int SilverFallbackCurrency { get; }

    int SilverRepeatCurrency { get; }

    int BronzeFallBackCurrency { get; }

    int BronzeRepeatCurrency { get; }

    /// <summary>Event start, "yyyy-MM-dd,HH:mm" in the device's local time.</summary>
    string EventStartTime { get; }

    /// <summary>Event end, in the same form.</summary>
    string EventEndTime { get; }
}
