/*
 * Switches interaction on or off for the current main view and its popups in one step. With no
 * current view it does nothing and logs nothing.
 */
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing.Instructions;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Context;
using Vexmoor.Utils.UiViewStack.Entries;

namespace Vexmoor.Utils.UiViewStack.Instructions;

public sealed class CurrentSetInteractableInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository,
    ISingleRepository<IViewContext> currentContextRepository, bool interactable) : InstantInstruction
{
    // Taken for the shape every instruction's constructor shares; this one moves nothing.
    private readonly IUiFrameService _uiFrameService = uiFrameService;

    protected override void OnInstantExecute()
    {
        if (!currentContextRepository.TryGet(out var context)) return;
        // The main view comes first: view A with popups P and Q gives A, P, Q. An identifier that
        // is missing or whose transform is gone is logged and skipped, and the rest are still
        // handled.
        foreach (var id in context.PopupsViewIds.Prepend(context.ViewId).ToList())
            if (ViewStackSteps.TryGetLive(entriesRepository, id, "SetInteractable", nameof(CurrentSetInteractableInstruction), out var entry))
                ViewStackSteps.SetInteractable(entry, interactable);
    }
}
