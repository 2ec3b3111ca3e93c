
namespace Vexmoor.Utils.UiViewStack.Context;

/// <summary>The current main view and the popups shown on it, oldest first.</summary>
public sealed class ViewContext(Type viewId) : IViewContext
{
    public Type ViewId { get; } = viewId;

    public List<Type> PopupsViewIds { get; } = new();
}
