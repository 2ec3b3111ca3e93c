/*
 * Pairs a refreshable with the one moment that triggers it; refreshing at two moments takes two
 * pairs.
 */
using Vexmoor.Utils.UI;
using Vexmoor.Utils.UiViewStack.Enums;

namespace Vexmoor.Utils.UiViewStack.Entries;

public sealed class ViewStackEntryRefresh(RefreshType refreshType, IRefreshable refreshable)
{
    public RefreshType RefreshType { get; } = refreshType;

    public IRefreshable Refreshable { get; } = refreshable;
}
