/*
 * Carries what the stack needs to show, hide and order one view, in properties fixed at
 * construction.
 */
using Platform.UI;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.UiViewStack.Entries;

public class ViewStackEntry(Type id, RectTransform transform, IVisible visible, bool isPopup, ViewStackEntryRefresh[] refreshList) : IViewStackEntry
{
    public Type Id { get; } = id;

    public RectTransform Transform { get; } = transform;

    public IVisible Visible { get; } = visible;

    public bool IsPopup { get; } = isPopup;

    /// <summary>
    /// This is the array passed in, not a copy, so replacing its elements later shows through here.
    /// </summary>
    public IReadOnlyList<ViewStackEntryRefresh> RefreshList { get; } = refreshList;
}
