using Platform.Logging;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>Reads the pass a popup shows from its entity; a popup without one logs its text and shows nothing.</summary>
internal static class BattlePassBridge
{
    public static BattlePassEntity? Read(GameEntity entity, string owner)
    {
        if (entity.hasBattlePassBridge) return entity.battlePassBridge.Value;
        Log.For(owner).Error(owner + ": No BattlePass info found.");
        return null;
    }
}
