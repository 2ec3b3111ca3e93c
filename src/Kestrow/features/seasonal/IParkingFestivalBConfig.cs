using Varnix.CodeGeneration;

/// <summary>The parking festival B configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("ParkingFestivalBConfig"), ScriptableConfig]
public interface IParkingFestivalBConfig : IRemoteConfig
{
}
