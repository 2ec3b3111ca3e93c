
namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The leftover run: B's theme as it stands, so it shows B's main screen.</summary>
public sealed class ParkingFestivalCThemeConfiguration : ParkingFestivalBThemeConfiguration
{
}
