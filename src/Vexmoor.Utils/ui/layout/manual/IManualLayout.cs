/*
 * Lets callers add a child to a layout and re-place its children on demand.
 */
using Platform.UI;

namespace Vexmoor.Utils.Layout.Manual;

public interface IManualLayout
{
    void Refresh();
    void AddAndRefresh(RectTransform? rectTransform);
}
