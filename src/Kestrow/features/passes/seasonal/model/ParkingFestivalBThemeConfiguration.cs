
namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The festival's second run: A's theme with a main screen of its own.</summary>
public class ParkingFestivalBThemeConfiguration : ParkingFestivalAThemeConfiguration
{
    public override string MainScreenPopup => "BattlePassMainScreen ParkingFestivalB";
}
