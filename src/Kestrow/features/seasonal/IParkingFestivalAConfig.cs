using Varnix.CodeGeneration;

/// <summary>The parking festival A configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("ParkingFestivalAConfig"), ScriptableConfig]
public interface IParkingFestivalAConfig
{
}
