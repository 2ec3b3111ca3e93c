using SkinPieces.Model;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>A skin-piece prize: the skin that receives the piece and whether the piece completes it.</summary>
public interface ISkinPieceGumballMachineReward : IGumballMachineReward
{
    bool AboutToUnlock { get; }

    GameEntity? RewardSkin { get; }

    Rarity Rarity { get; }
}
