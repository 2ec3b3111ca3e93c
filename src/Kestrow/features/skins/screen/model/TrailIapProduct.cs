using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.UserData.Backend;
using Kestrow.Views.Modal;

namespace Kestrow.Features.Skins.Screen.Model;

/// <summary>
/// A store product that grants one trail. The grant is made once: a purchase owns, selects and marks the trail
/// seen, and a later store sync that reports the product owned again leaves the trail and the player's current
/// selection as they are. Taking the product back (<see cref="Reset"/>) keeps the trail.
/// </summary>
public abstract class TrailIapProduct : ScriptableIapProduct
{
    public abstract string ProductIdKey { get; }

    public abstract string SkinId { get; }

    public override void GrantProduct(Contexts contexts, IBackendService backendService) => OnSuccess();

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public void OnSuccess()
    {
        var game = Contexts.sharedInstance.game;
        if (game.GetEntityWithSkinId(SkinId) is not { } skin || skin.isSkinUnlocked) return;
        skin.isSkinUnlocked = true;
        SkinService.SelectSkin(game, SkinType.Trail, SkinId, SkinSelectionMethod.Automatic);
        skin.isSkinSeen = true;
    }

    public void OnFailed()
    {
        if (ModalService.Instance?.HasModal<IapFailedView>() == true) return;
        IapPopups.OpenFailure(Contexts.sharedInstance);
    }
}
