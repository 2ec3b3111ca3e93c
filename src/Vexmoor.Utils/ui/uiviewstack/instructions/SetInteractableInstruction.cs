/*
 * Turns interaction on or off for one view, whether or not it is the current one. An entry that is
 * missing or whose transform is gone is logged and left alone.
 */
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing.Instructions;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Entries;

namespace Vexmoor.Utils.UiViewStack.Instructions;

public sealed class SetInteractableInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository, Type entryId,
    bool interactable) : InstantInstruction
{
    // Taken for the shape every instruction's constructor shares; this one moves nothing.
    private readonly IUiFrameService _uiFrameService = uiFrameService;

    protected override void OnInstantExecute()
    {
        // The setting does not outlast a later Show, which turns interaction back on once the view
        // is visible.
        if (ViewStackSteps.TryGetLive(entriesRepository, entryId, "SetInteractable", nameof(SetInteractableInstruction), out var entry))
            ViewStackSteps.SetInteractable(entry, interactable);
    }
}
