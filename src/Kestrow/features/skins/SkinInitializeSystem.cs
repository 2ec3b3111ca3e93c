using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Skins;

/// <summary>
/// Creates one skin entity per catalogue entry, in catalogue order, flagged <c>SkinInitializing</c> for the first
/// frame. The configured order ("Skin_SkinUnlockOrder"), when it names the skin, sets only the skin's place among
/// skins of its unlock type: the catalogue's <c>UnlockOrder</c> stays, because it is also the level threshold, the coin
/// price of a Buy skin and the delay of a Time skin. Default skins start owned and seen.
/// </summary>
public sealed class SkinInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (!contexts.config.hasSkinsConfig) return;
        var game = contexts.game;
        foreach (var data in contexts.config.skinsConfig.value.GetSkins())
        {
            var entity = game.CreateEntity();
            entity.isSkinInitializing = true;
            entity.AddSkinId(data.Id);
            entity.AddSkinType(data.Type);
            entity.AddSkinData(data);
            entity.AddSkinUnlockType(data.UnlockType);
            var order = SkinService.GetSkinUnlockOrder(data.Id);
            entity.AddSkinUnlockOrder(order == -1 ? data.UnlockOrder : order);
            if (data.UnlockedByDefault)
            {
                entity.isSkinUnlocked = true;
                entity.isSkinSeen = true;
            }
        }
    }
}
