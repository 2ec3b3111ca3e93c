/*
 * Accepts each call without effect and answers New with one shared builder instance, so callers
 * need no null check where no view stack is wanted; it keeps no state of its own.
 */
using Vexmoor.Utils.UiFrame.Layers;
using Vexmoor.Utils.UiViewStack.Builder;
using Vexmoor.Utils.UiViewStack.Entries;

namespace Vexmoor.Utils.ViewStack.Services;

public sealed class NopUiViewStackService : IUiViewStackService
{
    public static readonly NopUiViewStackService Instance = new();

    public void Register(IViewStackEntry entry) { }

    public void Register(UiFrameLayer layer, IViewStackEntry entry) { }

    public void Unregister(IViewStackEntry entry) { }

    public void SetNotInteractableNow<T>() { }

    public IUiViewStackSequenceBuilder New() => NopUiViewStackSequenceBuilder.Instance;
}
