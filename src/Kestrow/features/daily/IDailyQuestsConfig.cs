using Varnix.CodeGeneration;

/// <summary>The daily quests configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("DailyQuestsConfig"), ScriptableConfig]
public interface IDailyQuestsConfig
{
}
