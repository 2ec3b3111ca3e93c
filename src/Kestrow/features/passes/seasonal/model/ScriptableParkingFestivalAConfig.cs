
namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The first festival run ("ParkingFestivalAConfig"); its switch also gates runs B and C.</summary>
public class ScriptableParkingFestivalAConfig : SeasonalPassConfig<ParkingFestivalAThemeConfiguration>, IParkingFestivalAConfig
{
    protected override string? RemotePrefix => "ParkingFestivalA";
}
