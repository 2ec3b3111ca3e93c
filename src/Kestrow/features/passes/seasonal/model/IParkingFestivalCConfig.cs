using Kestrow.App.Config;
using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The leftover run of the parking festival, scheduled after the second; the Config context holds the one in use (its asset's class implements it).</summary>
[Config, Unique, ComponentName("ParkingFestivalCConfig"), ShippedConfig("ParkingFestivalCConfig", Order = 450, LoadedBy = typeof(BattlePassFeature))]
public interface IParkingFestivalCConfig : IBattlePassConfig, IRemoteConfig
{
    /// <summary>The start of the run's window, "MM/dd/yyyy", written at start from the previous run's end.</summary>
    new string StartDate { get; set; }

    /// <summary>The end of the run's window, "MM/dd/yyyy".</summary>
    new string EndDate { get; set; }

    /// <summary>Seed of every random reward draw of the run.</summary>
    int RandomRewardsSeed { get; }

    IReadOnlyList<LeftoverPassWeightedRewardConfig> RandomRewardsFree { get; }

    IReadOnlyList<LeftoverPassWeightedRewardConfig> RandomRewardsPremium { get; }
}
