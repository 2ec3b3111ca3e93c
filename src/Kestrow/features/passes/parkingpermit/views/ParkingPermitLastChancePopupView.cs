using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Monetization.Iap.Model;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// The last-chance offer ("ParkingPermitLastChancePopup"): as the splash, with the last-chance product. The level
/// it grants is set by the product after a successful purchase, never at the request.
/// </summary>
public sealed class ParkingPermitLastChancePopupView : ParkingPermitSplashPopupView
{
    public new const string TemplateName = "ParkingPermitLastChancePopup";

    protected override string Origin => "offer_screen";

    protected override ScriptableIapProduct? Product(Contexts contexts) => ParkingPermitPurchases.Product<ParkingPermitLastChanceIapProduct>(contexts);
}
