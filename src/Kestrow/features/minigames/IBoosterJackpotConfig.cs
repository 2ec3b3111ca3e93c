using Varnix.CodeGeneration;

/// <summary>The booster jackpot configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("BoosterJackpotConfig"), PrefabConfig]
public interface IBoosterJackpotConfig
{
}
