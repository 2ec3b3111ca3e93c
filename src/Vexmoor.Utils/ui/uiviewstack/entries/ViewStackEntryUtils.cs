/*
 * Runs, in list order, those of a view's refreshables that are tied to the given moment.
 */
using Vexmoor.Utils.UiViewStack.Enums;

namespace Vexmoor.Utils.UiViewStack.Entries;

public static class ViewStackEntryUtils
{
    public static void Refresh(IViewStackEntry entry, RefreshType type)
    {
        foreach (var refresh in entry.RefreshList)
            if (refresh.RefreshType == type) refresh.Refreshable.Refresh();
    }
}
