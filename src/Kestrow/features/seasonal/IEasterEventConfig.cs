using Varnix.CodeGeneration;

/// <summary>The Easter event pass; the Config context holds the one in use (its asset's class implements it).</summary>
[Config, Unique, ComponentName("EasterEventConfig")]
public interface IEasterEventConfig : IBattlePassConfig, IRemoteConfig
{
}
