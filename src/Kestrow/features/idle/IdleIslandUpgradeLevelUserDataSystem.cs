using Kestrow.Services.Privacy;
using Varnix;

namespace Kestrow.Features.Idle;

/// <summary>
/// Beside writing island-upgrade levels back, offers the lifetime-value request the sum of every structure's level
/// (buildings, decorations and island upgrades alike).
/// </summary>
public sealed partial class IdleIslandUpgradeLevelUserDataSystem
{
    public override void Initialize()
    {
        base.Initialize();
        var leveled = contexts.game.GetGroup(GameMatcher.IdleStructureLevel);
        PrivacyService.Instance?.RegisterRetrievingFunction(PrivacyService.LtvParam.IdleUpgrades, () =>
        {
            var sum = 0;
            foreach (var structure in leveled) sum += structure.idleStructureLevel.Value;
            return sum;
        });
    }
}
