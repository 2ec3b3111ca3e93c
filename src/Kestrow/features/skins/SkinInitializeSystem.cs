using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Skins;

/// <summary>
/// Creates one skin entity per catalogue entry, in catalogue order, flagged <c>SkinInitializing</c> for the first
/// frame. The configured order ("Skin_SkinUnlockOrder"), when it names the skin, becomes its unlock order (and so its
/// level threshold, coin price or challenge count) and is written back into the game's copy of the catalogue entry, so
/// the entry and the entity always agree. Default skins start owned and seen.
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
            data.UnlockOrder = order == -1 ? data.UnlockOrder : order;
            entity.AddSkinUnlockOrder(data.UnlockOrder);
            if (data.UnlockedByDefault)
            {
                entity.isSkinUnlocked = true;
                entity.isSkinSeen = true;
            }
        }
    }
}
