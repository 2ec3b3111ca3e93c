using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.Views.Modal;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>Premium only, sold from the splash offer; the store's success popup says so.</summary>
public sealed class ParkingPermitIapProduct : ScriptableIapProduct
{
    public const string ProductIdKey = "parking_permit_season_1";

    public override string SuccessMessage
    {
        get => Contexts.sharedInstance.app.Texts()[Localization.KeyParkingPermitSuccess];
        set { }
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    /// <summary>Premium is set and the splash offer closes (a sync of the owned product only sets the flag again).</summary>
    public override void GrantProduct(Contexts contexts, IBackendService backendService) => OnSuccess(contexts);

    public void OnSuccess(Contexts contexts)
    {
        contexts.game.isParkingPermitBattlePassPremiumClaimed = true;
        if (ModalService.Instance?.GetModalEntity<ParkingPermitSplashPopupView>() is { isEnabled: true } splash) splash.isDestroyed = true;
    }

    public void OnFailed() => ParkingPermitPurchases.OpenFailure();
}
