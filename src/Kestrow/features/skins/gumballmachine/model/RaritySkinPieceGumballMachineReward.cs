/*
 * Draws a skin from a candidate list taken once in the constructor, and adds one piece to that
 * skin's progress on Collect. CanBeUsed redraws, so a caller that shows RewardSkin must not call
 * it again before Collect, or another skin may get the piece. Collect itself redraws after giving.
 */
using Kestrow.App.Randomness;
using SkinPieces.Model;
using SkinPieces.Systems;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>A piece of a random unowned skin of a type and rarity; the skin is drawn again at every test.</summary>
public sealed class RaritySkinPieceGumballMachineReward : ISkinPieceGumballMachineReward
{
    public readonly string SkinType;
    private readonly List<GameEntity> _skins;
    private readonly Contexts _contexts;

    public RaritySkinPieceGumballMachineReward(Contexts contexts, string skinType, Rarity rarity, float weight)
    {
        _contexts = contexts;
        SkinType = skinType;
        Rarity = rarity;
        Weight = weight;
        _skins = contexts.game.GetEntitiesWithSkinPiecesRarity(rarity).Where(e => e.hasSkinType && e.skinType.Value == skinType).ToList();
        GetNextRewardSkin(contexts);
    }

    public bool AboutToUnlock { get; set; }

    public GameEntity? RewardSkin { get; set; }

    public Rarity Rarity { get; }

    public float Weight { get; }

    public void GetNextRewardSkin(Contexts contexts)
    {
        // The list only shrinks: skins unlocked or disabled since the last draw drop out for good.
        _skins.RemoveAll(s => s.isSkinUnlocked || !s.isEnabled);
        RewardSkin = null;
        if (_skins.Count == 0) return;
        RewardSkin = RandomService.Game.Element(_skins);
        // True when one more piece is enough: with 5 needed and 4 collected, 5 == 4 + 1. It is set
        // only when a skin is drawn, so read it together with a non-null RewardSkin.
        AboutToUnlock = UnlockSystem.Needed(contexts, RewardSkin) == ExactSkinPieceGumballMachineReward.Progress(RewardSkin) + 1;
    }

    public bool CanBeUsed(Contexts contexts)
    {
        GetNextRewardSkin(contexts);
        return RewardSkin is not null;
    }

    public void Collect(Contexts contexts)
    {
        if (RewardSkin is { } skin) skin.ReplaceSkinPiecesProgress(ExactSkinPieceGumballMachineReward.Progress(skin) + 1);
        GetNextRewardSkin(_contexts);
    }
}
