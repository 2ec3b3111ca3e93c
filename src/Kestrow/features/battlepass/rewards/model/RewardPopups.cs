using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>The collect popups a claimed pass reward opens.</summary>
public static class RewardPopups
{
    /// <summary>The chest popup in gacha mode for a reward in a chest, otherwise the plain reward collect popup.</summary>
    public static string PopupFor(Contexts contexts, ChestType chestType) =>
        IsGachaMode(contexts) && chestType != ChestType.None ? SkinRewardPluginInstaller.ChestRewardPopup : ParkingPermitUtils.RewardCollectPopup;

    public static bool IsGachaMode(Contexts contexts) => contexts.config is { hasKestrowConfig: true } config && config.kestrow.BattlePassGachaEnabled;

    /// <summary>Opens <paramref name="popup"/> over no background with the chest and the rows it shows (reward id to amount).</summary>
    public static GameEntity Open(Contexts contexts, string popup, ChestType chestType, string rewardId, int amount)
    {
        var entity = ParkingPermitUtils.OpenRewardCollectPopup(contexts, new Dictionary<string, int> { [rewardId] = amount }, 0, popup);
        entity.ReplaceBattlePassChestType(chestType);
        return entity;
    }
}
