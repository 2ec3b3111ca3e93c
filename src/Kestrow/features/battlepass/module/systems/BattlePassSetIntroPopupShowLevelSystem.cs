using Kestrow.Features.BattlePass.Module.Model;
using Varnix;
using Vexmoor.Utils.Extensions;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// At start-up, for each pass whose main screen was never seen and whose intro popup never opened: the
/// completed-levels count at which its intro popup is due.
/// </summary>
public sealed class BattlePassSetIntroPopupShowLevelSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    /// <summary>
    /// "{id}_WasIntroPopupShownKey": the intro popup opened once by itself. A player who closed it with its X or
    /// Escape has been told of the pass; it is not pushed on them again at every launch (the pass button still opens it).
    /// </summary>
    public const string WasIntroPopupShownKey = "{0}_WasIntroPopupShownKey";

    public static string GetKey(string battlePassId) => string.Format(WasIntroPopupShownKey, battlePassId);

    public static bool WasShown(BattlePassEntity pass) => pass.hasBattlePassId && BattlePassPrefs.Store.GetBool(GetKey(pass.battlePassId.Value), false);

    public static void MarkShown(BattlePassEntity pass)
    {
        if (pass.hasBattlePassId) BattlePassPrefs.Store.SetBool(GetKey(pass.battlePassId.Value), true);
    }

    public static void ClearAll()
    {
        foreach (var pass in Contexts.sharedInstance.battlePass.GetAllBattlePasses()) BattlePassPrefs.Store.DeleteKey(GetKey(pass.battlePassId.Value));
    }

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePass.Added());

    protected override bool Filter(BattlePassEntity entity) =>
        base.Filter(entity) && entity.hasBattlePassConfig && !entity.isBattlePassScreenSeen && !WasShown(entity);

    protected override void Execute(List<BattlePassEntity> entities)
    {
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        foreach (var pass in entities)
        {
            var config = pass.battlePassConfig.Value;
            pass.ReplaceBattlePassIntroPopupShowLevel(DueLevel(completed, config));
        }
    }

    public static int DueLevel(int completed, IBattlePassConfig config) =>
        Math.Max(completed + config.BattlePassIntroPopupShowLevelOffset + 1, config.BattlePassStartLevel);
}
