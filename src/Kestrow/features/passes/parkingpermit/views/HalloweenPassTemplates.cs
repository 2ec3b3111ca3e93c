
namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>The names of the permit's popups that the Halloween theme owns.</summary>
public static class HalloweenPassTemplates
{
    public const string OfferPopup = "HalloweenPass OfferPopup";
}
