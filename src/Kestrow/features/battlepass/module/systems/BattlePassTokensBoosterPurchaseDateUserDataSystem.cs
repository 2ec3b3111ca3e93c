/*
 * Carries each pass's booster purchase date between its component and the preferences store.
 * Initialize loads the stored dates and has to run before the system that restores boosters from
 * them; Execute writes a date back when the collector reports the component. Both directions build
 * the key with GetKey, so a pass id must stay the same for its date to be found again.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Platform.Logging;
using Varnix;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>"{id}_TokensBoosterPurchaseDate": when the booster was bought, UTC seconds since 1970.</summary>
public sealed class BattlePassTokensBoosterPurchaseDateUserDataSystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass), IInitializeSystem
{
    public const string TokensBoosterStartDateKey = "{0}_TokensBoosterPurchaseDate";
    private static readonly Logger Logger = Log.For(nameof(BattlePassTokensBoosterPurchaseDateUserDataSystem));

    public static string GetKey(string battlePassId) => string.Format(TokensBoosterStartDateKey, battlePassId);

    public static void ClearAll()
    {
        // Reaches only the passes present in the context; keys of other ids stay stored.
        foreach (var pass in Contexts.sharedInstance.battlePass.GetAllBattlePasses()) BattlePassPrefs.Store.DeleteKey(GetKey(pass.battlePassId.Value));
    }

    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
        {
            var key = GetKey(pass.battlePassId.Value);
            if (!BattlePassPrefs.Store.HasKey(key)) continue;
            // Caught per pass, so an unreadable date leaves that pass without one and the loop
            // goes on to the next.
            try
            {
                pass.ReplaceBattlePassTokensBoosterPurchaseDate(BattlePassPrefs.Store.GetDateTime(key, DateTime.MinValue));
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentOutOfRangeException)
            {
                Logger.Error($"The stored booster purchase date \"{key}\" cannot be read: no booster is restored.");
            }
        }
    }

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassTokensBoosterPurchaseDate);

    protected override void Execute(List<BattlePassEntity> entities)
    {
        // A date removed from the pass is skipped here, and its stored key stays.
        foreach (var pass in entities)
            if (pass.hasBattlePassId && pass.hasBattlePassTokensBoosterPurchaseDate)
                BattlePassPrefs.Store.SetDateTime(GetKey(pass.battlePassId.Value), pass.battlePassTokensBoosterPurchaseDate.Value);
    }
}
