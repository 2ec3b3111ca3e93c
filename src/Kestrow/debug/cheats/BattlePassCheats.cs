/*
 * Offers one console action that clears the battle pass's record of its main screen being seen.
 */
using Kestrow.Features.BattlePass.Module.Systems;

namespace Kestrow.Debug.Cheats;

[Cheat("Battle Pass")]
public sealed class BattlePassCheats
{
    [Cheat("Battle Pass", DisplayName = "BP - Clear Player Prefs")]
    public void ClearPlayerPrefs()
    {
        BattlePassSetIsMainScreenSeenSystem.ClearAll();
    }
}
