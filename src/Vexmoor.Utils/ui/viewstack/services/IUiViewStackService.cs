/*
 * Lets callers register and unregister views, block input on one at once, and obtain a builder for
 * chains of view changes.
 */
using Vexmoor.Utils.UiFrame.Layers;
using Vexmoor.Utils.UiViewStack.Builder;
using Vexmoor.Utils.UiViewStack.Entries;

namespace Vexmoor.Utils.ViewStack.Services;

public interface IUiViewStackService
{
    void Register(IViewStackEntry entry);
    void Register(UiFrameLayer layer, IViewStackEntry entry);
    void Unregister(IViewStackEntry entry);
    void SetNotInteractableNow<T>();
    IUiViewStackSequenceBuilder New();
}
