/*
 * Hides one view, along one of two paths. A popup is taken off the current context's list and
 * hidden alone. A main view clears the context if it is the current one, hides the listed popups
 * together, waits for them and then hides itself. With pushToViewQueue set, its identifier is also
 * kept for a later ShowLast.
 */
using Platform.Logging;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing.Instructions;
using Vexmoor.Utils.UiViewStack.Context;
using Vexmoor.Utils.UiViewStack.Entries;

namespace Vexmoor.Utils.UiViewStack.Instructions;

public sealed class HideInstruction(IKeyValueRepository<Type, IViewStackEntry> entriesRepository, ISingleRepository<IViewContext> currentContextRepository,
    List<Type> viewStackQueue, Type entryId, bool pushToViewQueue, bool instantly) : Instruction
{
    protected override async Task OnExecute(CancellationToken cancellationToken)
    {
        if (!ViewStackSteps.TryGetLive(entriesRepository, entryId, "Hide", nameof(HideInstruction), out var entry)) return;
        // Turned off before the first await, so the view cannot be used while it is disappearing.
        ViewStackSteps.SetInteractable(entry, false);
        if (!currentContextRepository.TryGet(out var context))
        {
            EngineLog.Error("Tried to Hide Id as Popup, but it there was not a current view context, at HideInstruction");
            return;
        }
        if (entry.IsPopup)
        {
            context.PopupsViewIds.Remove(entryId);
            await ViewStackSteps.Hide(entry, instantly, cancellationToken).ConfigureAwait(true);
            return;
        }
        // The test protects a newer context: after Show B, a Hide of A leaves B as the current
        // view.
        if (context.ViewId == entryId) currentContextRepository.Clear();
        var popups = new List<Task>();
        var complete = true;
        // Iterates over a copy, since refreshes and visibility code run inside the loop and could
        // change the list.
        foreach (var popupId in context.PopupsViewIds.ToList())
        {
            if (!entriesRepository.TryGet(popupId, out var popup))
            {
                EngineLog.Error($"Tried to Hide IViewStackEntry of type {entryId.Name}, but it was not registered, at HideInstruction");
                complete = false;
                break;
            }
            // Started without awaiting, so the popups disappear side by side rather than one after
            // another.
            popups.Add(ViewStackSteps.Hide(popup, instantly, cancellationToken));
        }
        if (complete)
        {
            // Added before the wait, so a hide cancelled while popups are closing still leaves the
            // view on the list.
            if (pushToViewQueue) viewStackQueue.Add(entryId);
            await Task.WhenAll(popups).ConfigureAwait(true);
        }
        await ViewStackSteps.Hide(entry, instantly, cancellationToken).ConfigureAwait(true);
    }
}
