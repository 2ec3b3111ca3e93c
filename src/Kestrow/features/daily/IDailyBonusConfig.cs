using Varnix.CodeGeneration;

/// <summary>The daily bonus configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("DailyBonusConfig"), PrefabConfig]
public interface IDailyBonusConfig
{
    /// <summary>The daily bonus is offered.</summary>
    bool Enabled { get; }
}
