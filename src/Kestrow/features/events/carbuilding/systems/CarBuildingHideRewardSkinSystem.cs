using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>With the event off, its reward skin is hidden from the skin lists until owned.</summary>
public sealed class CarBuildingHideRewardSkinSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (CarBuildingService.IsEnabled(contexts)) return;
        if (contexts.game.GetEntityWithSkinId(CarBuildingService.SkinId) is not { isSkinUnlocked: false } skin) return;
        skin.ReplaceSkinUnlockType(SkinUnlockType.Disabled);
        if (skin.hasSkinData) skin.skinData.Value.UnlockType = SkinUnlockType.Disabled;
    }
}
