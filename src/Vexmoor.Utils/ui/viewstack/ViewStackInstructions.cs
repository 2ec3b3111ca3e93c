/*
 * Carries out the steps a view chain is made of: showing, hiding, reordering and switching input
 * on or off. Each instruction gets its identifier or flags when it is built, but looks up entries
 * and context only when it executes, so it sees what earlier steps changed. The instructions work
 * on the same entry repository, current context and list of pushed views. ViewStackSteps holds the
 * common path: check that the entry is usable, run its refreshes around the visibility change,
 * then allow input again.
 */
using Platform.Logging;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.Sequencing.Instructions;
using Vexmoor.Utils.Tweening.Extensions;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Context;
using Vexmoor.Utils.UiViewStack.Entries;
using Vexmoor.Utils.UiViewStack.Enums;

namespace Vexmoor.Utils.UiViewStack.Instructions;

/// <summary>Lookups and guards shared by the view stack's instructions; each resolves its entry when it runs.</summary>
internal static class ViewStackSteps
{
    /// <summary>
    /// Answers true only for an entry that is registered and whose transform still exists.
    /// Otherwise it logs which action and instruction failed and answers false, so callers just
    /// return or move on to the next identifier. On false the entry may be null or already
    /// destroyed and must not be used.
    /// </summary>
    public static bool TryGetLive(IReadOnlyKeyValueRepository<Type, IViewStackEntry> entries, Type id, string action, string at, out IViewStackEntry entry)
    {
        if (!entries.TryGet(id, out entry!))
        {
            EngineLog.Error($"Tried to {action} IViewStackEntry of type {id.Name}, but it was not registered, at {at}");
            return false;
        }
        if (IsGone(entry))
        {
            EngineLog.Error($"Tried to {action} IViewStackEntry of type {id.Name}, but provided transform was null, at {at}");
            return false;
        }
        return true;
    }

    /// <summary>
    /// The null test has to come first, since the other two read through the transform. A destroyed
    /// object can still be referenced from managed code, which is why the transform and its scene
    /// object are also asked whether they were destroyed.
    /// </summary>
    public static bool IsGone(IViewStackEntry entry) => entry.Transform is null || entry.Transform.IsDestroyed || entry.Transform.SceneObject.IsDestroyed;

    public static void SetInteractable(IViewStackEntry entry, bool interactable) => entry.Transform.SceneObject.SetInteractable(interactable);

    /// <summary>
    /// Second half of showing, used by ShowInstruction and ShowLastInstruction after they have
    /// blocked input, set the context and placed the view. Input comes back only after the view is
    /// visible and AfterShow has run. If SetVisible throws, for example on cancellation, neither of
    /// those happens.
    /// </summary>
    public static async Task Show(IViewStackEntry entry, bool instantly, CancellationToken cancellationToken, string at)
    {
        await entry.Visible.SetVisible(true, instantly, cancellationToken).ConfigureAwait(true);
        ViewStackEntryUtils.Refresh(entry, RefreshType.AfterShow);
        // The view may have been destroyed while the await was pending or by a refresh, so it is
        // checked again before its scene object is touched.
        if (IsGone(entry)) EngineLog.Error($"Tried to Show IViewStackEntry of type {entry.Id.Name}, but provided transform was null, at {at}");
        else SetInteractable(entry, true);
    }

    /// <summary>
    /// Wraps the visibility change in its two refreshes: BeforeHide runs while the view can still
    /// be seen, AfterHide once SetVisible has completed. It leaves the context alone;
    /// HideInstruction looks after that.
    /// </summary>
    public static async Task Hide(IViewStackEntry entry, bool instantly, CancellationToken cancellationToken)
    {
        ViewStackEntryUtils.Refresh(entry, RefreshType.BeforeHide);
        await entry.Visible.SetVisible(false, instantly, cancellationToken).ConfigureAwait(true);
        ViewStackEntryUtils.Refresh(entry, RefreshType.AfterHide);
    }
}

public sealed class ShowInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository,
    ISingleRepository<IViewContext> currentContextRepository, Type entryId, bool instantly) : Instruction
{
    protected override async Task OnExecute(CancellationToken cancellationToken)
    {
        if (!ViewStackSteps.TryGetLive(entriesRepository, entryId, "Show", nameof(ShowInstruction), out var entry)) return;
        // Input stays blocked while the view appears; ViewStackSteps.Show turns it on again at the
        // end.
        ViewStackSteps.SetInteractable(entry, false);
        if (entry.IsPopup)
        {
            // A popup belongs to a main view, so without a current context there is no list to add
            // it to and the step ends before the view is made visible.
            if (!currentContextRepository.TryGet(out var context))
            {
                EngineLog.Error("Tried to Show Id as Popup, but it there was not a main view to attach to, at ShowInstruction");
                return;
            }
            context.PopupsViewIds.Add(entryId);
        }
        else
        {
            // A main view starts with an empty popup list. This step does not hide the view that
            // was current before; that takes a HideInstruction.
            currentContextRepository.Set(new ViewContext(entryId));
        }
        // Refreshing and reordering come before the visibility change, so the view has its content
        // and its place in the drawing order when it starts to appear.
        ViewStackEntryUtils.Refresh(entry, RefreshType.BeforeShow);
        uiFrameService.MoveToForeground(entry.Transform.Transform);
        await ViewStackSteps.Show(entry, instantly, cancellationToken, nameof(ShowInstruction)).ConfigureAwait(true);
    }
}

public sealed class HideInstruction(IKeyValueRepository<Type, IViewStackEntry> entriesRepository, ISingleRepository<IViewContext> currentContextRepository,
    List<Type> viewStackQueue, Type entryId, bool pushToViewQueue, bool instantly) : Instruction
{
    protected override async Task OnExecute(CancellationToken cancellationToken)
    {
        if (!ViewStackSteps.TryGetLive(entriesRepository, entryId, "Hide", nameof(HideInstruction), out var entry)) return;
        ViewStackSteps.SetInteractable(entry, false);
        if (!currentContextRepository.TryGet(out var context))
        {
            EngineLog.Error("Tried to Hide Id as Popup, but it there was not a current view context, at HideInstruction");
            return;
        }
        // A popup leaves the context's list and is hidden alone; the main view stays current. The
        // return also means that popups never reach the list of pushed views here.
        if (entry.IsPopup)
        {
            context.PopupsViewIds.Remove(entryId);
            await ViewStackSteps.Hide(entry, instantly, cancellationToken).ConfigureAwait(true);
            return;
        }
        // Cleared before the hiding starts, so refreshes that run during it find no current view.
        // The local context still gives access to the popup list below.
        if (context.ViewId == entryId) currentContextRepository.Clear();
        var popups = new List<Task>();
        var complete = true;
        // Loops over a copy, because the refreshes started by Hide run inside the loop and could
        // change the context's list, which would break the enumeration.
        foreach (var popupId in context.PopupsViewIds.ToList())
        {
            if (!entriesRepository.TryGet(popupId, out var popup))
            {
                EngineLog.Error($"Tried to Hide IViewStackEntry of type {entryId.Name}, but it was not registered, at HideInstruction");
                complete = false;
                break;
            }
            // The tasks are collected rather than awaited one by one, so the popups disappear
            // together. The main view follows only when they have finished: with popups B and C on
            // A, B and C hide side by side, then A.
            popups.Add(ViewStackSteps.Hide(popup, instantly, cancellationToken));
        }
        if (complete)
        {
            if (pushToViewQueue) viewStackQueue.Add(entryId);
            await Task.WhenAll(popups).ConfigureAwait(true);
        }
        await ViewStackSteps.Hide(entry, instantly, cancellationToken).ConfigureAwait(true);
    }
}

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
        var id = viewStackQueue[0];
        // The identifier is taken off the list before the entry is checked, so a view that is no
        // longer usable is dropped and does not block the next call.
        viewStackQueue.RemoveAt(0);
        if (!ViewStackSteps.TryGetLive(entriesRepository, id, "Show", nameof(ShowLastInstruction), out var entry)) return;
        ViewStackSteps.SetInteractable(entry, false);
        // Only main views are pushed by HideInstruction, so the view shown here becomes the
        // current one without a popup check, and its new context has no popups.
        currentContextRepository.Set(new ViewContext(id));
        ViewStackEntryUtils.Refresh(entry, RefreshType.BeforeShow);
        // Unlike ShowInstruction, this does not bring the view to the very front: it goes just
        // behind the foreground or to the back, as the flag says.
        if (behindForeground) uiFrameService.MoveBehindForeground(entry.Transform.Transform);
        else uiFrameService.MoveToBackground(entry.Transform.Transform);
        await ViewStackSteps.Show(entry, instantly, cancellationToken, nameof(ShowLastInstruction)).ConfigureAwait(true);
    }
}

/// <summary>Moves one registered entry's transform to the front or the back of the frame; an unregistered one is an error in the log.</summary>
public abstract class MoveEntryInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository, Type entryId,
    bool toForeground) : InstantInstruction
{
    protected override void OnInstantExecute()
    {
        if (!entriesRepository.TryGet(entryId, out var entry))
        {
            // The action is worded from the flag and the place from the runtime type, so the log
            // names the concrete instruction rather than this base class.
            var action = toForeground ? "MoveToForeground" : "MoveToBackground";
            EngineLog.Error($"Tried to {action} IViewStackEntry of type {entryId.Name}, but it was not registered, at {GetType().Name}");
        }
        else if (toForeground) uiFrameService.MoveToForeground(entry.Transform.Transform);
        else uiFrameService.MoveToBackground(entry.Transform.Transform);
    }
}

public sealed class MoveToBackgroundInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository, Type entryId)
    : MoveEntryInstruction(uiFrameService, entriesRepository, entryId, toForeground: false);

public sealed class MoveToForegroundInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository, Type entryId)
    : MoveEntryInstruction(uiFrameService, entriesRepository, entryId, toForeground: true);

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
        // Moves the main view only; popups in the context are not moved along with it.
        if (entriesRepository.TryGet(context.ViewId, out var entry)) uiFrameService.MoveToForeground(entry.Transform.Transform);
        else
            EngineLog.Error($"Tried to MoveCurrentToForeground IViewStackEntry of type {context.ViewId.FullName}, "
                + "but it was not registered, at MoveCurrentToForegroundInstruction");
    }
}

public sealed class SetInteractableInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository, Type entryId,
    bool interactable) : InstantInstruction
{
    // Taken for the shape every instruction's constructor shares; this one moves nothing.
    private readonly IUiFrameService _uiFrameService = uiFrameService;

    protected override void OnInstantExecute()
    {
        if (ViewStackSteps.TryGetLive(entriesRepository, entryId, "SetInteractable", nameof(SetInteractableInstruction), out var entry))
            ViewStackSteps.SetInteractable(entry, interactable);
    }
}

public sealed class CurrentSetInteractableInstruction(IUiFrameService uiFrameService, IKeyValueRepository<Type, IViewStackEntry> entriesRepository,
    ISingleRepository<IViewContext> currentContextRepository, bool interactable) : InstantInstruction
{
    // Taken for the shape every instruction's constructor shares; this one moves nothing.
    private readonly IUiFrameService _uiFrameService = uiFrameService;

    protected override void OnInstantExecute()
    {
        // Having no current view is accepted silently here, whereas
        // MoveCurrentToForegroundInstruction logs an error for it.
        if (!currentContextRepository.TryGet(out var context)) return;
        // Covers the main view first and then its popups: view A with popups B and C gives A, B,
        // C. An unusable entry is logged and skipped, and the others are still set.
        foreach (var id in context.PopupsViewIds.Prepend(context.ViewId).ToList())
            if (ViewStackSteps.TryGetLive(entriesRepository, id, "SetInteractable", nameof(CurrentSetInteractableInstruction), out var entry))
                ViewStackSteps.SetInteractable(entry, interactable);
    }
}
