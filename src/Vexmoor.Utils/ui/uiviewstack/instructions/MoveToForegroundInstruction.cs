/*
 * Fixes MoveEntryInstruction to the foreground direction; the lookup, the logging and the move
 * happen in the base class's OnInstantExecute.
 */
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Entries;

namespace Vexmoor.Utils.UiViewStack.Instructions;

public sealed class MoveToForegroundInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository, Type entryId)
    : MoveEntryInstruction(uiFrameService, entriesRepository, entryId, toForeground: true);
