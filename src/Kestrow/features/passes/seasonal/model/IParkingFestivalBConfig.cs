using Kestrow.App.Config;
using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The second run of the parking festival, scheduled after the first; the Config context holds the one in use (its asset's class implements it).</summary>
[Config, Unique, ComponentName("ParkingFestivalBConfig"), ShippedConfig("ParkingFestivalBConfig", Order = 440, LoadedBy = typeof(BattlePassFeature))]
public interface IParkingFestivalBConfig : IBattlePassConfig, IRemoteConfig
{
    /// <summary>The start of the run's window, "MM/dd/yyyy", written at start from the previous run's end.</summary>
    new string StartDate { get; set; }

    /// <summary>The end of the run's window, "MM/dd/yyyy".</summary>
    new string EndDate { get; set; }
}
