
namespace Kestrow.Features.Passes.ParkingPermit.Model;

// Records of the parking permit that the game configuration holds; the parking permit feature reads them.

public enum ParkingPermitTheme
{
    Halloween = 0,
    Xmas = 1,
}
