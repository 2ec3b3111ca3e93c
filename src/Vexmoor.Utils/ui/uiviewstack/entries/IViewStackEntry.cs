using Platform.UI;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.UiViewStack.Entries;

/// <summary>A view the stack shows and hides, keyed by a type identifier.</summary>
public interface IViewStackEntry
{
    Type Id { get; }
    RectTransform Transform { get; }
    IVisible Visible { get; }
    bool IsPopup { get; }
    IReadOnlyList<ViewStackEntryRefresh> RefreshList { get; }
}
