using Varnix.CodeGeneration;

/// <summary>The gumball machine configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("GumballMachineConfig"), PrefabConfig]
public interface IGumballMachineConfig
{
}
