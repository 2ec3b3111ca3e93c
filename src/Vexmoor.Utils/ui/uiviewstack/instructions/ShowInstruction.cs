/*
 * Shows one view, either as the new main view or as a popup on the current one. A popup needs a
 * context to join, so a main view must be shown before it. From there both take the same path:
 * refresh, move to the front, then appear through ViewStackSteps.Show, which turns interaction
 * back on.
 */
using Platform.Logging;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing.Instructions;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Context;
using Vexmoor.Utils.UiViewStack.Entries;
using Vexmoor.Utils.UiViewStack.Enums;

namespace Vexmoor.Utils.UiViewStack.Instructions;

public sealed class ShowInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository,
    ISingleRepository<IViewContext> currentContextRepository, Type entryId, bool instantly) : Instruction
{
    protected override async Task OnExecute(CancellationToken cancellationToken)
    {
        if (!ViewStackSteps.TryGetLive(entriesRepository, entryId, "Show", nameof(ShowInstruction), out var entry)) return;
        ViewStackSteps.SetInteractable(entry, false);
        if (entry.IsPopup)
        {
            if (!currentContextRepository.TryGet(out var context))
            {
                EngineLog.Error("Tried to Show Id as Popup, but it there was not a main view to attach to, at ShowInstruction");
                return;
            }
            context.PopupsViewIds.Add(entryId);
        }
        else
        {
            // The previous main view is not hidden here, so a chain that swaps views needs its own
            // Hide step.
            currentContextRepository.Set(new ViewContext(entryId));
        }
        // Runs before SetVisible, so the content is up to date when the view appears.
        ViewStackEntryUtils.Refresh(entry, RefreshType.BeforeShow);
        uiFrameService.MoveToForeground(entry.Transform.Transform);
        await ViewStackSteps.Show(entry, instantly, cancellationToken, nameof(ShowInstruction)).ConfigureAwait(true);
    }
}
