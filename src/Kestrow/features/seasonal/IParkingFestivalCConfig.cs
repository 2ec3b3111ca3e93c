using Varnix.CodeGeneration;

/// <summary>The parking festival C configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("ParkingFestivalCConfig"), ScriptableConfig]
public interface IParkingFestivalCConfig : IRemoteConfig
{
}
