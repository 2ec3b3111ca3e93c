using Varnix.CodeGeneration;

/// <summary>The chest streak configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("ChestStreakConfig"), PrefabConfig]
public interface IChestStreakConfig
{
}
