
namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The second festival run ("ParkingFestivalBConfig"): no remote keys; its window is written at start from A's end.</summary>
public class ScriptableParkingFestivalBConfig : SeasonalPassConfig<ParkingFestivalBThemeConfiguration>, IParkingFestivalBConfig
{
}
