
/*
 * Exposes the current main view and its popup list, which the instructions edit in place.
 */
namespace Vexmoor.Utils.UiViewStack.Context;

public interface IViewContext
{
    Type ViewId { get; }
    List<Type> PopupsViewIds { get; }
}
