
/*
 * Callback that obtains a T from the container it receives.
 */
namespace Vexmoor.Utils.Di.Container;

public delegate T BindingResolverDelegate<out T>(IDiResolveContainer resolveContainer);
