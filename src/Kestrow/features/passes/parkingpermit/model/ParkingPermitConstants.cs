
namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>The parking permit's names: its analytics id and the prefix of every value it stores.</summary>
public static class ParkingPermitConstants
{
    public const string EventName = "xmas_pass_22";
    public const string SaveKeyPrefix = "ParkingPermit.XmasEvent.";
}
