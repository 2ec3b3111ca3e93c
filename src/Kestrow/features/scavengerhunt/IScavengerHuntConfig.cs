using Varnix.CodeGeneration;

/// <summary>The scavenger hunt configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("ScavengerHuntConfig"), ScriptableConfig]
public interface IScavengerHuntConfig
{
}
