using Platform.Logging;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing.Instructions;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Entries;

namespace Vexmoor.Utils.UiViewStack.Instructions;

/// <summary>Moves one registered entry's transform to the front or the back of the frame; an unregistered one is an error in the log.</summary>
public abstract class MoveEntryInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository, Type entryId,
    bool toForeground) : InstantInstruction
{
    protected override void OnInstantExecute()
    {
        if (!entriesRepository.TryGet(entryId, out var entry))
        {
            var action = toForeground ? "MoveToForeground" : "MoveToBackground";
            EngineLog.Error($"Tried to {action} IViewStackEntry of type {entryId.Name}, but it was not registered, at {GetType().Name}");
        }
        else if (toForeground) uiFrameService.MoveToForeground(entry.Transform.Transform);
        else uiFrameService.MoveToBackground(entry.Transform.Transform);
    }
}
