
namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>
/// The leftover festival run ("ParkingFestivalCConfig"): its window follows B's end, and its track is compiled from
/// what A and B left unclaimed, filled with chests drawn from its two pools by a generator of its seed.
/// </summary>
public sealed class ScriptableParkingFestivalCConfig : SeasonalPassConfig<ParkingFestivalCThemeConfiguration>, IParkingFestivalCConfig
{
    public int RandomRewardsSeed { get; init; }

    public IReadOnlyList<LeftoverPassWeightedRewardConfig> RandomRewardsFree { get; init; } = [];

    public IReadOnlyList<LeftoverPassWeightedRewardConfig> RandomRewardsPremium { get; init; } = [];
}
