/*
 * Looks up one skin and its rarity settings once, at construction, and gives a piece by raising
 * that skin's stored progress by one.
 */
using SkinPieces.Model;
using SkinPieces.Systems;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>A piece of one named skin; only from the predetermined list.</summary>
public sealed class ExactSkinPieceGumballMachineReward : ISkinPieceGumballMachineReward
{
    private readonly RarityConfig? _rarityConfig;

    public ExactSkinPieceGumballMachineReward(Contexts contexts, string skinId)
    {
        RewardSkin = contexts.game.GetEntityWithSkinId(skinId);
        // Stays null for a missing skin or one without a piece rarity, and CanBeUsed then refuses
        // the prize.
        _rarityConfig = RewardSkin is { hasSkinPiecesRarity: true } ? UnlockSystem.Rarity(contexts, RewardSkin) : null;
    }

    public GameEntity? RewardSkin { get; }

    /// <summary>
    /// True just before the last piece: with 10 needed, progress 9 gives 9 + 1 == 10, while 8 or 10
    /// gives false.
    /// </summary>
    public bool AboutToUnlock => RewardSkin is not null && _rarityConfig is not null && Progress(RewardSkin) + 1 == _rarityConfig.PiecesNeeded;

    public Rarity Rarity => _rarityConfig?.Rarity ?? default;

    public float Weight => 0;

    public bool CanBeUsed(Contexts contexts) => RewardSkin is { isSkinUnlocked: false } && _rarityConfig is not null;

    public void Collect(Contexts contexts)
    {
        if (RewardSkin is { } skin) skin.ReplaceSkinPiecesProgress(Progress(skin) + 1);
    }

    internal static int Progress(GameEntity skin) => skin.SkinPiecesProgressOrDefault(0);
}
