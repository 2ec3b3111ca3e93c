/*
 * Holds the parts that showing and hiding have in common. An instruction first calls TryGetLive,
 * which logs the reason and returns false when a view cannot be used, and then passes the entry to
 * Show or Hide. Both await SetVisible and resume on the captured context before running the
 * closing refresh.
 */
using Platform.Logging;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Repositories;
using Vexmoor.Utils.UiViewStack.Entries;
using Vexmoor.Utils.UiViewStack.Enums;

namespace Vexmoor.Utils.UiViewStack.Instructions;

/// <summary>Lookups and guards shared by the view stack's instructions; each resolves its entry when it runs.</summary>
internal static class ViewStackSteps
{
    /// <summary>
    /// Use entry only when the result is true; after a failed lookup it may be null.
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
    /// The null test has to come first, because the other two read members of the transform.
    /// </summary>
    public static bool IsGone(IViewStackEntry entry) => entry.Transform is null || entry.Transform.IsDestroyed || entry.Transform.SceneObject.IsDestroyed;

    public static void SetInteractable(IViewStackEntry entry, bool interactable) => entry.Transform.SceneObject.SetInteractable(interactable);

    /// <summary>
    /// BeforeShow is left to the caller, which runs it before moving the transform.
    /// </summary>
    public static async Task Show(IViewStackEntry entry, bool instantly, CancellationToken cancellationToken, string at)
    {
        await entry.Visible.SetVisible(true, instantly, cancellationToken).ConfigureAwait(true);
        // If SetVisible throws, for example on cancellation, this refresh and the enabling below
        // are skipped and the view stays non-interactive.
        ViewStackEntryUtils.Refresh(entry, RefreshType.AfterShow);
        // Checked again because the view can be destroyed while the await is pending.
        if (IsGone(entry)) EngineLog.Error($"Tried to Show IViewStackEntry of type {entry.Id.Name}, but provided transform was null, at {at}");
        else SetInteractable(entry, true);
    }

    public static async Task Hide(IViewStackEntry entry, bool instantly, CancellationToken cancellationToken)
    {
        ViewStackEntryUtils.Refresh(entry, RefreshType.BeforeHide);
        await entry.Visible.SetVisible(false, instantly, cancellationToken).ConfigureAwait(true);
        ViewStackEntryUtils.Refresh(entry, RefreshType.AfterHide);
    }
}
