/*
 * Brings back a main view that was hidden with push, making it current again with a fresh context.
 * It follows the same order as a normal show, but places the view behind the foreground or at the
 * back instead of in front.
 */
using Platform.Logging;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing.Instructions;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Context;
using Vexmoor.Utils.UiViewStack.Entries;
using Vexmoor.Utils.UiViewStack.Enums;

namespace Vexmoor.Utils.UiViewStack.Instructions;

public sealed class ShowLastInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository,
    ISingleRepository<IViewContext> currentContextRepository, List<Type> viewStackQueue, bool behindForeground, bool instantly) : Instruction
{
    protected override async Task OnExecute(CancellationToken cancellationToken)
    {
        if (viewStackQueue.Count == 0)
        {
            EngineLog.Error("Tried to Show last entry, but view stack queue is empty. Maybe you wanted to use HideAndPush at some point, instead of just Hide.");
            return;
        }
        // HideInstruction appends, so the front is the oldest entry: with A and then B pushed,
        // this shows A and leaves B.
        var id = viewStackQueue[0];
        // Removed before the lookup, so an identifier whose entry is gone is used up and cannot
        // block the next call.
        viewStackQueue.RemoveAt(0);
        if (!ViewStackSteps.TryGetLive(entriesRepository, id, "Show", nameof(ShowLastInstruction), out var entry)) return;
        ViewStackSteps.SetInteractable(entry, false);
        // The new context has no popups; those hidden along with the view do not come back with
        // it.
        currentContextRepository.Set(new ViewContext(id));
        ViewStackEntryUtils.Refresh(entry, RefreshType.BeforeShow);
        if (behindForeground) uiFrameService.MoveBehindForeground(entry.Transform.Transform);
        else uiFrameService.MoveToBackground(entry.Transform.Transform);
        await ViewStackSteps.Show(entry, instantly, cancellationToken, nameof(ShowLastInstruction)).ConfigureAwait(true);
    }
}
