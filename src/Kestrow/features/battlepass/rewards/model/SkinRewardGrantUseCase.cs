using Kestrow.Features.Skins.Catalogue.Model;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Unlocks the skin, shows it when the claim may open a popup, and selects it.</summary>
public sealed class SkinRewardGrantUseCase(Contexts contexts) : IGrantBattlePassRewardUseCase<SkinRewardConfiguration>
{
    private readonly Contexts _contexts = contexts;

    /// <summary>A skin id the catalogue does not have cannot be granted: the claim fails and the reward stays claimable.</summary>
    public void Execute(SkinRewardConfiguration reward, GrantBattlePassRewardRequest request)
    {
        var game = _contexts.game;
        var skin = game.GetEntityWithSkinId(reward.SkinId) is { hasSkinType: true } entity
            ? entity
            : throw new InvalidOperationException($"there is no skin '{reward.SkinId}'");
        skin.isSkinUnlocked = true;
        if (request.CanOpenPopup) RewardPopups.Open(_contexts, RewardPopups.PopupFor(_contexts, reward.ChestType), reward.ChestType, reward.SkinId, 0);
        var method = skin.hasSkinUnlockType ? skin.skinUnlockType.Value.ToString() : "";
        SkinService.SelectSkin(game, skin.skinType.Value, reward.SkinId, method);
    }
}
