using Kestrow;
using Varnix;

namespace HalloweenPass.Systems;

/// <summary>
/// While the permit is on and its intro unseen: it shows at the level before the permit's start level, or three
/// levels on for a player already past it.
/// </summary>
public sealed class SetIntroPopupShowLevelSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.ParkingPermitEnabled || contexts.gameState.isHalloweenPassIntroPopupSeen) return;
        var start = contexts.config.kestrow.ParkingPermitStartLevel - 1;
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        contexts.gameState.ReplaceHalloweenPassIntroPopupShowAtLevel(completed < start ? start : completed + 3);
    }
}
