/*
 * Brings the current main view's transform to the front of the frame in one instant step. The view
 * is read from the context when the step runs, so it is the one that earlier steps in the queue
 * made current. Popups in the context are not moved. A missing context or an unregistered view is
 * logged and nothing moves.
 */
using Platform.Logging;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing.Instructions;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Context;
using Vexmoor.Utils.UiViewStack.Entries;

namespace Vexmoor.Utils.UiViewStack.Instructions;

public sealed class MoveCurrentToForegroundInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository,
    ISingleRepository<IViewContext> currentContextRepository) : InstantInstruction
{
    protected override void OnInstantExecute()
    {
        if (!currentContextRepository.TryGet(out var context))
        {
            EngineLog.Error("Tried to MoveCurrentToForeground but it there was not a current view context, at MoveCurrentToForegroundInstruction");
            return;
        }
        if (entriesRepository.TryGet(context.ViewId, out var entry)) uiFrameService.MoveToForeground(entry.Transform.Transform);
        else
            EngineLog.Error($"Tried to MoveCurrentToForeground IViewStackEntry of type {context.ViewId.FullName}, "
                + "but it was not registered, at MoveCurrentToForegroundInstruction");
    }
}
