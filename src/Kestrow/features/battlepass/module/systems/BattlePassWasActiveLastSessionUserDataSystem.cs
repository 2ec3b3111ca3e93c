/*
 * Keeps one stored boolean per pass across launches. Initialize copies the stored value onto each
 * pass entity and then stores the current activity; after that, the reactive part rewrites the key
 * whenever the active flag changes.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;
using Vexmoor.Utils.Extensions;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>"BattlePass.{id}.WasActiveLastSession": follows the pass's activity, so at start-up it holds the previous session's.</summary>
[FilterHas(nameof(BattlePassMatcher.BattlePass))]
public sealed class BattlePassWasActiveLastSessionUserDataSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass), IInitializeSystem
{
    public const string KeySuffix = ".WasActiveLastSession";

    public static string GetKey(BattlePassEntity pass) => BattlePassPrefs.Key(pass.battlePassId.Value, KeySuffix);

    public static void SetWasActive(BattlePassEntity pass, bool active) => BattlePassPrefs.Store.SetBool(GetKey(pass), active);

    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
        {
            // Reading has to come before the write below: both use the same key, so swapping them
            // would report this session's state as the last one's.
            pass.wasBattlePassActiveLastSession = BattlePassPrefs.Store.GetBool(GetKey(pass), false);
            SetWasActive(pass, pass.isBattlePassActive);
        }
    }

    /// <summary>
    /// Removal triggers too, so a pass that ends stores false rather than leaving true behind.
    /// </summary>
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) =>
        context.CreateCollector(BattlePassMatcher.BattlePassActive.AddedOrRemoved());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities) SetWasActive(pass, pass.isBattlePassActive);
    }
}
