/*
 * Contract for a stack of banner colours whose top, or a default when empty, is the current one.
 */
using Platform.UI;

namespace Vexmoor.Utils.AdBanner;

public interface IAdBannerService
{
    void PushColor(Color color);
    bool TryPopColor(out Color color);
    Color GetCurrentColor();
}
