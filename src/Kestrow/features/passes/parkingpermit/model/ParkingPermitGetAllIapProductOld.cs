/*
 * Unlocks skins by setting a flag on their entities: GrantProduct calls OnSuccess, which goes
 * through the entities with a SkinUnlockType and changes only locked ones of the HalloweenPass
 * type. A repeated grant therefore leaves skins that are already unlocked as they are.
 */
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.UserData.Backend;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>An older product: every Halloween-pass skin still locked is unlocked.</summary>
public sealed class ParkingPermitGetAllIapProductOld : ScriptableIapProduct
{
    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService) => OnSuccess(contexts);

    public static void OnSuccess(Contexts contexts)
    {
        foreach (var skin in contexts.game.GetGroup(GameMatcher.SkinUnlockType).GetEntities())
            if (skin.skinUnlockType.Value == SkinUnlockType.HalloweenPass && !skin.isSkinUnlocked) skin.isSkinUnlocked = true;
    }

    public void OnFailed() => ParkingPermitPurchases.OpenFailure();
}
