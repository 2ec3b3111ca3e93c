/*
 * Holds the data the view stack works on. An entry describes one view by its type identifier,
 * transform, visibility handle and popup flag, and lists what to refresh at four moments around
 * showing and hiding. The context records the current main view and its popups; its view
 * identifier is fixed, so another main view takes a new context, while the popup list is changed
 * in place.
 */
using Platform.UI;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.UiViewStack.Enums
{
    public enum RefreshType
    {
        BeforeShow = 0,
        AfterShow = 1,
        BeforeHide = 2,
        AfterHide = 3,
    }
}

namespace Vexmoor.Utils.UiViewStack.Entries
{
    using Vexmoor.Utils.UiViewStack.Enums;

    public sealed class ViewStackEntryRefresh(RefreshType refreshType, IRefreshable refreshable)
    {
        public RefreshType RefreshType { get; } = refreshType;

        public IRefreshable Refreshable { get; } = refreshable;
    }

    /// <summary>A view the stack shows and hides, keyed by a type identifier.</summary>
    public interface IViewStackEntry
    {
        Type Id { get; }
        RectTransform Transform { get; }
        IVisible Visible { get; }
        bool IsPopup { get; }
        IReadOnlyList<ViewStackEntryRefresh> RefreshList { get; }
    }

    public class ViewStackEntry(Type id, RectTransform transform, IVisible visible, bool isPopup, ViewStackEntryRefresh[] refreshList) : IViewStackEntry
    {
        public Type Id { get; } = id;

        public RectTransform Transform { get; } = transform;

        public IVisible Visible { get; } = visible;

        public bool IsPopup { get; } = isPopup;

        public IReadOnlyList<ViewStackEntryRefresh> RefreshList { get; } = refreshList;
    }

    public static class ViewStackEntryUtils
    {
        /// <summary>
        /// Runs the refreshables listed for one moment, synchronously and in list order. With a
        /// list of AfterShow, BeforeShow, AfterShow, a call for AfterShow runs the first and the
        /// third. An exception from one of them stops the rest.
        /// </summary>
        public static void Refresh(IViewStackEntry entry, RefreshType type)
        {
            foreach (var refresh in entry.RefreshList)
                if (refresh.RefreshType == type) refresh.Refreshable.Refresh();
        }
    }
}

namespace Vexmoor.Utils.UiViewStack.Context
{
    public interface IViewContext
    {
        Type ViewId { get; }
        List<Type> PopupsViewIds { get; }
    }

    /// <summary>The current main view and the popups shown on it, oldest first.</summary>
    public sealed class ViewContext(Type viewId) : IViewContext
    {
        public Type ViewId { get; } = viewId;

        public List<Type> PopupsViewIds { get; } = new();
    }
}
