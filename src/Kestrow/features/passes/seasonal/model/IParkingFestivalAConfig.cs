using Kestrow.App.Config;
using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The first run of the parking festival; the Config context holds the one in use (its asset's class implements it).</summary>
[Config, Unique, ComponentName("ParkingFestivalAConfig"), ShippedConfig("ParkingFestivalAConfig", Order = 430, LoadedBy = typeof(BattlePassFeature))]
public interface IParkingFestivalAConfig : IBattlePassConfig, IRemoteConfig
{
}
