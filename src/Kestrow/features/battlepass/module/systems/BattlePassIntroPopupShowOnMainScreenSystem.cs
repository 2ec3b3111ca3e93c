/*
 * Watches the group of active passes that still carry an intro show level and have neither been
 * seen nor destroyed. The group serves as wake signal, idle test and work list, so a pass leaves
 * the system by losing its show level.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>Opens a running pass's intro popup once its due level is reached, never over another modal; once per start-up.</summary>
public sealed class BattlePassIntroPopupShowOnMainScreenSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<BattlePassEntity> _due = contexts.battlePass.GetGroup(BattlePassMatcher
        .AllOf(BattlePassMatcher.BattlePass, BattlePassMatcher.BattlePassActive, BattlePassMatcher.BattlePassIntroPopupShowLevel)
        .NoneOf(BattlePassMatcher.BattlePassScreenSeen, BattlePassMatcher.BattlePassDestroyed));

    public IWakeSignal WakeSignal => _due;

    /// <summary>No pass waits for its intro.</summary>
    public bool IsIdle => _due.count == 0;

    private readonly List<BattlePassEntity> _buffer = new();

    public void Execute()
    {
        if (_due.count == 0 || ModalService.Instance is not { } modals || modals.HasAnyModalUi()) return;
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        foreach (var pass in _due.GetEntities(_buffer))
        {
            // With a show level of 10, the popup opens from 9 completed levels on; until then the
            // pass stays in the group.
            if (completed + 1 < pass.battlePassIntroPopupShowLevel.Value) continue;
            BattlePassService.ShowIntroPopup(pass);
            // Takes the pass out of the group, so the popup does not open again on the next frame.
            pass.RemoveBattlePassIntroPopupShowLevel();
        }
    }
}
