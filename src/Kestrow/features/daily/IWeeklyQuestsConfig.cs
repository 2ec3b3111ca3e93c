using Varnix.CodeGeneration;

/// <summary>The weekly quests configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("WeeklyQuestsConfig"), ScriptableConfig]
public interface IWeeklyQuestsConfig
{
}
