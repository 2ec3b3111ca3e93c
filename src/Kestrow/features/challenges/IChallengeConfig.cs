using Varnix.CodeGeneration;

/// <summary>The challenge configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("ChallengeConfig"), PrefabConfig]
public interface IChallengeConfig
{
}
