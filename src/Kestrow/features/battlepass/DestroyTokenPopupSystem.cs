using Varnix;
using Kestrow.Features.BattlePass.Module.Systems;

namespace Kestrow.Features.BattlePass;

/// <summary>
/// Removes the module's token award overlay: this game shows a pass's tokens on the level-complete popup and on the
/// pass's own widgets, so the overlay would show every award a second time.
/// </summary>
public sealed class DestroyTokenPopupSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        foreach (var entity in contexts.game.GetGroup(GameMatcher.Asset).GetEntities())
        {
            if (!string.Equals(entity.asset.Value, BattlePassInitializeSystem.TokenPopup, StringComparison.OrdinalIgnoreCase)) continue;
            // A view already built must unlink itself first; a bare entity (the usual case at start) simply goes.
            if (entity.hasView) entity.isDestroyed = true;
            else entity.Destroy();
            return;
        }
    }
}
