using Varnix.CodeGeneration;

/// <summary>The car building configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("CarBuildingConfig"), ScriptableConfig]
public interface ICarBuildingConfig
{
}
